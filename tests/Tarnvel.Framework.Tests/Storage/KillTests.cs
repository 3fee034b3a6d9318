using System.Diagnostics;
using Tarnvel.DataStorage;
using Xunit.Abstractions;

namespace Tarnvel.Framework.Tests.Storage;

public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 200;
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    /// A child process saves an incrementing counter in a loop and is killed at a random moment, again
    /// and again. Every reopening must find a readable map whose counter is the last one the child
    /// reported saved, or the one it was saving when it died. The code under test runs in the child, a
    /// separate process, on purpose: only a real kill stops a save between two system calls with no
    /// finally block, disposal or buffered write run after it, which no exception thrown in-process can do.
    [Fact]
    [Trait("Category", "Slow")]
    public void KilledMidSaveTheFileAlwaysReopensWithTheLastOrNextCounter()
    {
        var random = new Random(1223);
        var child = Path.Combine(AppContext.BaseDirectory, "StorageKillChild.dll");
        var previous = 0;
        var survivedSaves = 0;
        for (var round = 0; round < Kills; round++)
        {
            var reported = RunAndKill(child, random.Next(5, 60));

            GameData.Clear();
            var reopened = new DataStorage.DataStorage("data.dat").Get("counter", 0);
            var last = reported ?? previous;
            Assert.True(reopened == last || reopened == last + 1, $"round {round}: child reported {last}, file holds {reopened}");
            Assert.DoesNotContain(storage.Engine.Log.Errors, e => e.StartsWith("Exception deserialize"));
            survivedSaves += reopened - previous;
            previous = reopened;
        }

        var recoveries = storage.Engine.Log.Errors.Count(e => e.StartsWith("Recover "));
        output.WriteLine($"{Kills} kills, {survivedSaves} saves in all, {recoveries} openings restored the backup.");
        Assert.True(survivedSaves >= Kills, $"only {survivedSaves} saves happened in {Kills} runs");
    }

    /// The child claims in a loop, each claim three values saved one by one inside one save scope, and is
    /// killed at random moments: every reopening finds whole claims only, never the count of one without
    /// its coins or its stars.
    [Fact]
    [Trait("Category", "Slow")]
    public void AClaimKilledAtAnyMomentLeavesAllOfItOrNone()
    {
        var random = new Random(2512);
        var child = Path.Combine(AppContext.BaseDirectory, "StorageKillChild.dll");
        for (var round = 0; round < Kills / 4; round++)
        {
            RunAndKill(child, random.Next(5, 60), "claim");

            GameData.Clear();
            var reopened = new DataStorage.DataStorage("data.dat");
            var count = reopened.Get("counter", 0);
            Assert.Equal((count * 20, count * 3), (reopened.Get("coins", 0), reopened.Get("stars", 0)));
        }

        Assert.True(new DataStorage.DataStorage("data.dat").Get("counter", 0) >= Kills / 4, "the child claimed too seldom to be killed mid-claim");
    }

    private int? RunAndKill(string child, int afterMilliseconds, string? mode = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(child);
        start.ArgumentList.Add(storage.Engine.DataRoot);
        if (mode != null)
        {
            start.ArgumentList.Add(mode);
        }

        using var process = Process.Start(start)!;
        int? last = null;
        var firstLine = new ManualResetEventSlim();
        process.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, out var value))
            {
                last = value;
                firstLine.Set();
            }
        };
        process.BeginOutputReadLine();

        // Kill while it is saving: first wait for it to be running, then a random moment more.
        firstLine.Wait(TimeSpan.FromSeconds(20));
        Thread.Sleep(afterMilliseconds);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return last;
    }
}

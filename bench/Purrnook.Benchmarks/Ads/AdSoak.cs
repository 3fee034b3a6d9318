using System.Diagnostics;

namespace Purrnook.Benchmarks.Ads;

/// The headless soak: frames of play with ad traffic until a few hundred ad requests have gone to the
/// networks, timing every frame on its own. A cold pass comes first: the first use of each path in a
/// process compiles and loads code, which a player meets once per launch; the warm pass that follows
/// is the game's own steady cost. Frames during a garbage collection are marked.
internal static class AdSoak
{
    public static int Run(int requests)
    {
        Pass("cold", 100);
        return Pass("warm", requests);
    }

    private static int Pass(string name, int requests)
    {
        using var traffic = new AdTraffic();
        var times = new List<double>();
        var collected = new List<bool>();
        var watch = new Stopwatch();
        while (traffic.Requests < requests && times.Count < 200_000)
        {
            var collections = GC.CollectionCount(0);
            watch.Restart();
            traffic.Step();
            times.Add(watch.Elapsed.TotalMilliseconds);
            collected.Add(GC.CollectionCount(0) != collections);
        }

        // the first second builds the scene and starts the services
        var play = times.Skip(60).Order().ToList();
        var slow = times.Select((t, i) => (t, i)).Skip(60).Where(x => x.t > 1.0).Select(x => $"#{x.i} {x.t:0.00} ms{(collected[x.i] ? " (gc)" : "")}");
        Console.WriteLine($"{name}: {traffic.Requests} ad requests, {traffic.Filled} rewards, {times.Count} frames ({times.Count / 60.0:0} s of play)");
        Console.WriteLine($"{name}: slowest frame {play[^1]:0.000} ms, 99.9th percentile {play[(int)(play.Count * 0.999)]:0.000} ms, median {play[play.Count / 2]:0.0000} ms");
        Console.WriteLine($"{name}: frames over 1 ms: {slow.Count()} {string.Join(", ", slow)}");
        return 0;
    }
}

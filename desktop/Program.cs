/*
 * Starts the game from its command line and turns each outcome into an exit code. Main settles the
 * options and the data folders first, leaving early for a bad command line, a one-off job, an
 * import or a refusal. Only then does it open the room, swap in a scratch copy if there is one,
 * and start the runtime and the window side by side. LaunchRun takes over once both are ready.
 */
using System.Diagnostics;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Host;
using Purrnook.Desktop.Launch;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;

namespace Purrnook.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        // Conflicts between options are looked for only when parsing reported no error, so the
        // parser's message wins.
        error ??= options?.Conflict();
        if (options == null || error != null)
        {
            Console.Error.WriteLine($"purrnook: {error}. Try --help.");
            return 2;
        }

        if (EarlyExits.Run(options) is { } exit)
        {
            return exit;
        }

        options = LevelRun.WithAutoplayFrames(options);
        var folders = DataFolders.Resolve(GameStart.App, Environment.GetEnvironmentVariable, options.DataDirectory);
        if (options.Import != null)
        {
            return RoomImport.Run(options.Import, folders.Data, Console.Out, Console.Error);
        }

        if (Refusals.Find(options, folders) is { } refusal)
        {
            Console.Error.WriteLine($"purrnook: {refusal}.");
            return 1;
        }

        if (RequestedRoom.Open(options, Console.Error) is not { } room)
        {
            return 1;
        }

        // A scratch run plays on a copy of the data folder, so what it changes never reaches the player's.
        using var scratch = ScratchCopy.For(options, folders);
        if (scratch != null)
        {
            options = scratch.Apply(options);
            // The folders found above belong to the old options; without resolving again the
            // runtime would start on the player's own data.
            folders = DataFolders.Resolve(GameStart.App, Environment.GetEnvironmentVariable, options.DataDirectory);
        }

        // The window library's start needs nothing of the game's, so the window opens on this thread
        // while the runtime and its art start on another.
        var starting = options.Headless ? Task.FromResult(Start(options, folders)) : Task.Run(() => Start(options, folders));
        var opened = options.Headless ? null : WindowHost.Begin(options);
        // Counts from after the window has opened, so it measures only how long the window waited
        // for the runtime.
        var waited = Stopwatch.StartNew();
        var (started, art) = starting.GetAwaiter().GetResult();
        // Declared after the scratch copy, so it is disposed before it.
        using var runtime = started;
        opened = opened == null ? null : opened with { WaitedMilliseconds = waited.Elapsed.TotalMilliseconds };
        SceneReports.Attach(runtime, options, Console.Out);
        return LaunchRun.Run(opened, runtime, options, art, new SceneChoice(runtime, options, room));
    }

    private static (Runtime Runtime, ArtLibrary Art) Start(LaunchOptions options, DataFolders folders)
    {
        var runtime = GameRuntime.Start(options, folders, out var cache);
        try
        {
            return (runtime, LaunchArt.Prepare(runtime, options, cache));
        }
        catch
        {
            // The caller receives the runtime only through the returned pair, so when preparing
            // the art fails nobody else could dispose it.
            runtime.Dispose();
            throw;
        }
    }
}

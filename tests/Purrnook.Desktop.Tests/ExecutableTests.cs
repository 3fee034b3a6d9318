/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * two output streams, its log, the files it leaves and its screenshots. Most tests go through Run,
 * which starts the program with RunOnce, waits for it to end and repeats a run that the virtual
 * display spoiled. Headless tests need only dotnet; window tests run under xvfb-run and are
 * skipped when it is missing or no X server starts. The signal test starts its own process,
 * because it has to act while the game is still running. Each test has its own temporary folder,
 * normally passed as the data folder, so saves and logs do not mix.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Purrnook.Desktop.Tests;

/// Runs the real executable, as a player or a check script would.
[Collection(ProgramCollections.Executable)]
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, since xUnit builds an instance per case. Two runs inside one
    /// test share it, so the second finds what the first saved.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-exe-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void HeadlessRunExitsCleanlyWithNoErrorInTheLog()
    {
        var (code, _, stderr) = Run(["--showcase", "--headless", "--frames", "300", "--data-dir", folder]);

        Assert.True(code == 0, stderr);
        var log = File.ReadAllText(Path.Combine(folder, "state", "purrnook.log"));
        Assert.DoesNotContain("[error]", log);
        Assert.Contains("starting (headless)", log);
    }

    // A headless run composes its screens as a window of that size would, so checks can run either layout.
    [Theory]
    [InlineData("1280x800", "the landscape layout (1920x1200)")]
    [InlineData("540x960", null)]
    public void AHeadlessRunTakesTheLayoutOfItsSize(string size, string? layout)
    {
        // 300 frames at a fixed step of 0.02 come to 6 seconds of game time, however fast the
        // machine is.
        var (code, _, stderr) = Run(["--headless", "--frames", "300", "--fixed-dt", "0.02", "--size", size, "--data-dir", folder]);

        Assert.True(code == 0, stderr);
        var log = File.ReadAllText(Path.Combine(folder, "state", "purrnook.log"));
        if (layout == null)
        {
            // A null layout stands for the portrait case, where the log must not mention the
            // landscape layout at all.
            Assert.DoesNotContain("landscape layout", log);
        }
        else
        {
            Assert.Contains(layout, log);
        }
    }

    // The reports a developer reads: each scene once it settled, and the whole run at its last frame.
    // (Whether the room is in by then depends on how fast it was read, so the check stays with what the
    // scene's launcher made.)
    [Fact]
    public void TheWiringAndSceneReportsNameEachSceneAndTheLastFrame()
    {
        var (code, stdout, stderr) = Run(["--headless", "--no-fill", "--frames", "600", "--fixed-dt", "0.02", "--wiring", "--dump-scene", "--data-dir", folder]);

        Assert.True(code == 0, stderr);
        Assert.Contains("Objects at scene GameScene:", stdout);
        Assert.Contains("Channels at the last frame (600):", stdout);
        // Cuts the output at this scene's heading, so an event listed only under an earlier scene
        // cannot satisfy the next check.
        var game = stdout[stdout.IndexOf("Channels at scene GameScene:", StringComparison.Ordinal)..];
        Assert.Contains("  LoadingDoneEvent (Event)\n    raised by: LevelRoot on 'LevelRoot'.loadingEventDoneEvent\n    heard by:  EventListener on 'LoadingScreen'", game);
        Assert.Contains("    LevelRoot: LevelRoot", stdout);
    }

    [Fact]
    public void AnAutoplayedLevelThatRunsOutOfFramesSaysWhatItWasWaitingFor()
    {
        var (code, stdout, _) = Run(["--headless", "--autoplay", "--level", "3", "--frames", "20", "--data-dir", folder]);

        Assert.Equal(1, code);
        // Without the multiline option ^ matches only at the start of the string, so the last
        // non-empty line itself has to begin with the level's result.
        Assert.Matches(@"^level 3: gave up after 20 frames, waiting for [a-z]", stdout.Split('\n').Last(l => l.Length > 0));
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void ALongAutoplayedRunStaysQuietOnTheTerminalAndVerboseAddsTheDebugLines()
    {
        // 8000 frames of 0.02 are 160 seconds of game time, long enough for repeated messages to
        // pile up past the line limit below.
        string[] args = ["--headless", "--autoplay", "--frames", "8000", "--fixed-dt", "0.02", "--data-dir", folder];
        var (code, stdout, stderr) = Run(args);

        Assert.True(code == 0, stderr);
        var lines = (stdout + stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The pattern needs a first digit from 1 to 9, so a run that won no level fails here even
        // though it exited with 0.
        Assert.Matches(@"autoplay: [1-9]\d* level\(s\) won", stdout);
        Assert.True(lines.Length < 50, $"{lines.Length} lines:\n{string.Join('\n', lines.Take(60))}");
        Assert.DoesNotContain(lines, line => line.StartsWith("[debug]", StringComparison.Ordinal));

        // The same arguments and folder again, now with debug lines on standard output. The log
        // file must stay free of them even then, which the last check reads after both runs.
        var (_, verbose, _) = Run([.. args, "--verbose"]);
        Assert.Contains("[debug] IsPointerOverUIObject: ", verbose);
        Assert.DoesNotContain("[debug]", File.ReadAllText(Path.Combine(folder, "state", "purrnook.log")));
    }

    [Theory]
    [InlineData("quick")]
    [InlineData("slow")]
    public void TheBuiltInPlayerPlaysARoomFileAtAPersonsPace(string pace)
    {
        // The room comes from the content folder beside the test binaries. It has 11 things to
        // place, which is where the 11/11 below comes from.
        var room = Path.Combine(AppContext.BaseDirectory, "content", "levels", "03-bathroom.json");

        var (code, stdout, stderr) = Run(["--headless", "--autoplay", "--room", room, "--pace", pace, "--data-dir", folder]);

        Assert.True(code == 0, stderr);
        Assert.Matches(@"level 3: won in [0-9.]+ s: 11/11 placed", stdout);
    }

    [Fact]
    public void ARoomFileWithAProblemIsRefusedBeforeAnythingRuns()
    {
        var room = Path.Combine(folder, "broken.json");
        // Well-formed JSON with an empty zone list, so the refusal has to come from checking the
        // room and not from parsing the file.
        File.WriteAllText(room, "{ \"id\": \"broken\", \"zones\": [] }");

        var (code, _, stderr) = Run(["--headless", "--autoplay", "--room", room, "--data-dir", folder]);

        Assert.Equal(1, code);
        Assert.Contains("cannot play", stderr);
        Assert.Contains("no zones", stderr);
    }

    [Theory]
    [InlineData("-1", "there is no level -1")]
    [InlineData("0", "there is no level 0")]
    [InlineData("bathroom", "neither a level number nor a room file")]
    public void ABadEditValueSaysSoInOneLineAndFails(string value, string reason)
    {
        var (code, stdout, stderr) = Run(["--edit", value, "--headless", "--data-dir", folder]);

        Assert.Equal(1, code);
        // Assert.Single fails on zero lines as well as on two, and returns the line for the checks
        // that follow.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"purrnook: cannot edit {value}: ", line);
        Assert.Contains(reason, line);
        // .NET starts each stack trace line with three spaces and "at", so this text would mean
        // that an exception reached the terminal.
        Assert.DoesNotContain("   at ", stderr + stdout);
    }

    /// <summary>
    /// An empty refusal marks the case that must succeed; any other value is the exact reason
    /// expected in the error line. The first value only labels failures.
    /// </summary>
    [Theory]
    [InlineData("a good pack", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 20"><rect width="10" height="20" fill="#fc6"/></svg>""", "")]
    [InlineData("art with no size", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 0 0"/>""", "art/lamp.svg is refused: it declares no viewBox or size")]
    public void ImportingAPackSaysInOneLineWhereTheRoomWentOrWhyNot(string what, string svg, string refusal)
    {
        // The new id decides the folder the room is placed in. The replacement matches the text
        // exactly, spaces included: if the level file were laid out differently, the id would stay
        // 03-bathroom and the path checked below would be wrong.
        var room = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels", "03-bathroom.json"))
            .Replace("\"id\": \"03-bathroom\"", "\"id\": \"bath-copy\"", StringComparison.Ordinal);
        var pack = Path.Combine(folder, "shared.purrnook-room");
        Directory.CreateDirectory(folder);
        // The archive's directory is written when it is disposed, so this block must end before
        // the game opens the pack.
        using (var zip = System.IO.Compression.ZipFile.Open(pack, System.IO.Compression.ZipArchiveMode.Create))
        {
            // An archive in Create mode allows one open entry at a time, so this writer has to be
            // closed before the next entry is created.
            using (var writer = new StreamWriter(zip.CreateEntry("room.json").Open()))
            {
                writer.Write(room);
            }

            using (var writer = new StreamWriter(zip.CreateEntry("art/lamp.svg").Open()))
            {
                writer.Write(svg);
            }
        }

        var (code, stdout, stderr) = Run(["--import", pack, "--data-dir", folder]);

        var placed = Path.Combine(folder, "data", "rooms", "bath-copy");
        if (refusal.Length == 0)
        {
            Assert.True(code == 0, $"{what}: {stderr}");
            Assert.Equal($"imported the room \"bath-copy\" into {placed}", stdout.Trim());
            Assert.Equal(svg, File.ReadAllText(Path.Combine(placed, "art", "lamp.svg")));
        }
        else
        {
            Assert.Equal(1, code);
            Assert.Equal($"purrnook: cannot import {pack}: {refusal}.", stderr.Trim());
            // A refused pack must not leave even the rooms folder behind, so the refusal has to
            // come before anything is placed.
            Assert.False(Directory.Exists(Path.Combine(folder, "data", "rooms")), what);
        }
    }

    /// <summary>
    /// The first two day counts are the ends of the int range, so they parse as numbers and have to
    /// be refused by value. 3650000 days is nearly 10,000 years, which added to the present passes
    /// year 9999, the last a DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--size", "huge")]
    [InlineData("--days-ahead", "2147483647")]
    [InlineData("--days-ahead", "-2147483648")]
    [InlineData("--days-ahead", "3650000")]
    [InlineData("--days-ahead", "-740000")]
    [InlineData("--data-dir", "")]
    [InlineData("--preview", "bogus")]
    public void BadOptionIsAShortMessageAndExitCodeTwo(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);

        // Code 2 means that the command line was wrong; a well-formed command that could not be
        // carried out ends with 1.
        Assert.Equal(2, code);
        Assert.StartsWith("purrnook: ", stderr);
        Assert.DoesNotContain("   at ", stderr + stdout);
    }

    /// <summary>
    /// Each row holds the name of a set-up, the arguments, the exit code and the start of the only
    /// line expected on standard error. The name must match a case in the test's switch where
    /// something has to be prepared; rows about arguments alone have none. Rows with code 0 are
    /// faults the game reports and then plays on.
    /// </summary>
    public static TheoryData<string, string[], int, string> StartEnvironments => new()
    {
        // The window library would end the process with a segmentation fault and no word.
        { "no display", ["--frames", "5"], 1, "purrnook: cannot open a window: no display; use --headless, or run inside a desktop session." },
        { "a display that is not there", ["--frames", "5"], 1, "purrnook: cannot open a window: no display; use --headless, or run inside a desktop session." },
        { "data folder is a file", ["--headless", "--frames", "5"], 1, "purrnook: cannot keep the saved game in " },
        { "cache folder is a file", ["--showcase", "--headless", "--frames", "5"], 0, "[warning] The cache folder " },
        { "oversize preferences", ["--showcase", "--headless", "--frames", "5"], 0, "[error] Preferences file " },
        { "screenshot into a folder that cannot be made", ["--frames", "5", "--screenshot", "{root}/blocker/shot.png"], 1, "purrnook: cannot save the screenshot to " },
        { "screenshot without a window", ["--headless", "--frames", "5", "--screenshot", "shot.png"], 2, "purrnook: --screenshot needs a window" },
        { "screenshot with no last frame", ["--screenshot", "shot.png"], 2, "purrnook: --screenshot saves the last frame" },
        { "unknown language", ["--showcase", "--headless", "--frames", "5", "--lang", "xx"], 0, "[warning] --lang xx: the game has no xx texts; the interface uses English (en)." },
    };

    [Theory]
    [MemberData(nameof(StartEnvironments))]
    public void HostileStartsAreOneLineAndAClearExitCode(string environment, string[] args, int expectedCode, string expectedLine)
    {
        var root = Path.Combine(folder, "root");
        Directory.CreateDirectory(root);
        // These runs get their data folder through the environment and not through --data-dir, so
        // that way in is covered too.
        var variables = new Dictionary<string, string?> { ["PURRNOOK_DATA_DIR"] = root };
        switch (environment)
        {
            case "no display":
                // RunOnce takes null as an order to remove the variable. Leaving it out of the
                // dictionary would let the child inherit the display of the desktop the tests run
                // on.
                variables["DISPLAY"] = null;
                break;
            case "a display that is not there":
                variables["DISPLAY"] = ":987";
                break;
            case "data folder is a file":
                // A plain file under the name the game needs for a folder makes creating that
                // folder fail, whatever rights the user has.
                File.WriteAllText(Path.Combine(root, "data"), "");
                break;
            case "cache folder is a file":
                File.WriteAllText(Path.Combine(root, "cache"), "");
                break;
            case "oversize preferences":
                Directory.CreateDirectory(Path.Combine(root, "config"));
                // 2 << 20 is 2,097,152 spaces, followed by an empty object. The whole is still
                // valid JSON, so only its size can be the reason for the error.
                File.WriteAllText(Path.Combine(root, "config", "preferences.json"), new string(' ', 2 << 20) + "{}");
                break;
            case "screenshot into a folder that cannot be made":
                File.WriteAllText(Path.Combine(root, "blocker"), "");
                break;
        }

        // The rows are static and cannot know this test's folder, so {root} stands in their
        // arguments until now.
        var (code, _, stderr) = Run([.. args.Select(a => a.Replace("{root}", root))], environment: variables);

        Assert.Equal(expectedCode, code);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Standard error must hold this line and nothing else. Only its start is compared, because
        // some messages go on with a path that differs from run to run.
        Assert.True(lines.Length == 1, $"expected one line, got:\n{stderr}");
        Assert.StartsWith(expectedLine, lines[0]);
    }

    [Trait("Category", "Slow")]
    [SkippableFact]
    public void WindowDrawsTheShowcaseUnderAVirtualDisplay()
    {
        Skip.If(FindOnPath("xvfb-run") == null, "xvfb-run is not installed, so no X server can be started here.");
        var shot = Path.Combine(folder, "shot.png");

        // 120 frames of a sixtieth of a second put the screenshot at 2 seconds of game time, so
        // the same moment is compared on a slow machine.
        var (code, _, stderr) = Run(["--showcase", "--frames", "120", "--fixed-dt", "0.0166667", "--size", "540x960", "--screenshot", shot, "--data-dir", folder], underXvfb: true);

        Skip.If(code != 0 && stderr.Contains("cannot open display", StringComparison.OrdinalIgnoreCase), "no X server could be started");
        Assert.True(code == 0, stderr);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // The room's background at the left edge, the cat in the middle, the wooden floor below it, the
        // greeting board at the top (in its margin, clear of the text) and the green button at the bottom
        // right; and a picture that is not flat.
        AssertNear(new SKColor(0xFF, 0xF4, 0xE0), image.GetPixel(5, 400));
        AssertNear(new SKColor(0xF2, 0x9E, 0x4C), image.GetPixel(240, 470), tolerance: 40);
        AssertNear(new SKColor(0xE9, 0xC9, 0xA0), image.GetPixel(300, 690));
        AssertNear(new SKColor(0xFF, 0xFF, 0xFF), image.GetPixel(110, 150));
        AssertNear(new SKColor(0x7C, 0xC4, 0x7A), image.GetPixel(410, 860), tolerance: 20);
        // Samples start at 13 and step by 27, so the last one is at (526, 958), still inside the
        // 540 by 960 picture. The 720 points must show more than 12 colours.
        var grid = from x in Enumerable.Range(0, 20) from y in Enumerable.Range(0, 36) select image.GetPixel(x * 27 + 13, y * 27 + 13);
        var distinct = grid.Distinct().Count();
        Assert.True(distinct > 12, $"only {distinct} colours in a 20×36 grid: the frame looks blank");
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(folder, "state", "purrnook.log")));
    }

    [SkippableTheory]
    [InlineData(1280, 800)]
    [InlineData(300, 1000)]
    public void AnyWindowShapeShowsThePortraitPlayAreaCentredOverTheRoom(int width, int height)
    {
        Skip.If(FindOnPath("xvfb-run") == null, "xvfb-run is not installed, so no X server can be started here.");
        var shot = Path.Combine(folder, "shape.png");

        var (code, _, stderr) = Run(["--showcase", "--frames", "60", "--fixed-dt", "0.0166667", "--size", $"{width}x{height}", "--screenshot", shot, "--data-dir", folder], underXvfb: true);

        Skip.If(code != 0 && stderr.Contains("cannot open", StringComparison.OrdinalIgnoreCase), "no X server could be started");
        Assert.True(code == 0, stderr);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((width, height), (image.Width, image.Height));

        // The play area is 9:16, centred; the cat sits at its middle and the green button near its
        // bottom right. Beyond it the room goes on: wall above, floor to both bottom corners.
        var areaWidth = Math.Min(width, height * 9f / 16f);
        var areaHeight = areaWidth * 16f / 9f;
        (int X, int Y) At(float u, float v) => ((int)(width / 2f + (u - 0.5f) * areaWidth), (int)(height / 2f + (v - 0.5f) * areaHeight));
        // The points are those of the 540x960 test, turned into fractions of the play area. In a
        // 1280x800 window the cat's point lands near (615, 391).
        var cat = At(240f / 540f, 470f / 960f);
        var button = At(410f / 540f, 860f / 960f);
        AssertNear(new SKColor(0xF2, 0x9E, 0x4C), image.GetPixel(cat.X, cat.Y), tolerance: 40);
        AssertNear(new SKColor(0x7C, 0xC4, 0x7A), image.GetPixel(button.X, button.Y), tolerance: 20);
        // These three points lie 3 pixels in from the window's corners, outside the play area in
        // both shapes.
        AssertNear(new SKColor(0xFF, 0xF4, 0xE0), image.GetPixel(3, 3));
        AssertNear(new SKColor(0xE9, 0xC9, 0xA0), image.GetPixel(3, height - 3));
        AssertNear(new SKColor(0xE9, 0xC9, 0xA0), image.GetPixel(width - 3, height - 3));
    }

    [SkippableFact]
    public void TheVeryFirstFrameFillsTheWindow()
    {
        Skip.If(FindOnPath("xvfb-run") == null, "xvfb-run is not installed, so no X server can be started here.");
        var shot = Path.Combine(folder, "first.png");

        // With a single frame the first is also the last, which is the one --screenshot saves.
        var (code, _, stderr) = Run(["--frames", "1", "--fixed-dt", "0.0166667", "--size", "540x960", "--screenshot", shot, "--data-dir", folder], underXvfb: true);

        Skip.If(code != 0 && stderr.Contains("cannot open display", StringComparison.OrdinalIgnoreCase), "no X server could be started");
        Assert.True(code == 0, stderr);
        using var image = SKBitmap.Decode(shot);
        // The splash's cream reaches every corner, not only the corner the window opened in.
        foreach (var (x, y) in new[] { (5, 5), (534, 5), (534, 954), (5, 954), (270, 900) })
        {
            AssertNear(new SKColor(0xFF, 0xF4, 0xE0), image.GetPixel(x, y));
        }
    }

    [Trait("Category", "Slow")]
    [SkippableFact]
    public void AWindowOnADisplayWithoutVsyncDrawsAtTheCappedRate()
    {
        Skip.If(FindOnPath("xvfb-run") == null, "xvfb-run is not installed, so no X server can be started here.");

        // The virtual display does not wait for vertical blank, so only the cap holds the rate down.
        var (code, _, stderr) = Run(["--frames", "180", "--data-dir", folder], underXvfb: true);

        Skip.If(code != 0 && stderr.Contains("cannot open", StringComparison.OrdinalIgnoreCase), "no X server could be started");
        Assert.True(code == 0, stderr);
        var log = File.ReadAllText(Path.Combine(folder, "state", "purrnook.log"));
        var match = System.Text.RegularExpressions.Regex.Match(log, @"Ran 180 frames in [0-9.]+ s \(([0-9.]+) per second\)");
        Assert.True(match.Success, log);
        // The pattern expects a point as the decimal sign, so the number is parsed the same way
        // under any system language.
        var rate = double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The upper bound leaves 10 % above the cap for timing noise. The lower one only rules out
        // a run that hardly moved, since a loaded machine may draw far below the cap.
        Assert.InRange(rate, 1, Host.WindowHost.DefaultFrameRate * 1.1);
    }

    [Trait("Category", "Slow")]
    [SkippableFact]
    public void AWindowAskedToEndBySignalEndsAsIfClosedAndSaysHowItRan()
    {
        Skip.If(FindOnPath("xvfb-run") == null, "xvfb-run is not installed, so no X server can be started here.");
        // Run returns only once the program has ended, so this test starts the process itself to
        // read its output while it runs. There is no --frames either: the signal is what ends the
        // game.
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var part in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "purrnook.dll"), "--size", "540x960", "--data-dir", folder })
        {
            start.ArgumentList.Add(part);
        }

        using var process = Process.Start(start)!;
        // Read in the background while the loop below reads standard output. If nobody emptied
        // this pipe, a full one would block the game and the loop would wait with it.
        var stderr = process.StandardError.ReadToEndAsync();
        try
        {
            string? line;
            // Stops at the first-frame message or, with null, at the end of the output, which
            // means the game ended before it drew.
            while ((line = process.StandardOutput.ReadLine()) != null && !line.Contains("First frame drawn", StringComparison.Ordinal))
            {
            }

            Skip.If(line == null && stderr.Result.Contains("cannot open", StringComparison.OrdinalIgnoreCase), "no X server could be started");
            Assert.True(line != null, stderr.IsCompleted ? stderr.Result : "no first frame");
            // The process started here is xvfb-run, and the signal must reach the game below it.
            // The wrapper's own command line names purrnook.dll too, but Descendants leaves out
            // the process it is given, so Single finds just the game.
            var game = Descendants(process.Id).Single(pid => File.ReadAllText($"/proc/{pid}/cmdline").Contains("purrnook.dll", StringComparison.Ordinal));
            using (var kill = Process.Start("kill", ["-TERM", game.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            // Started before the wait, so that the game's last lines cannot fill the pipe and hold
            // up its exit.
            var rest = process.StandardOutput.ReadToEndAsync();
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end within 60 s of the signal");
            Assert.True(process.ExitCode == 0, stderr.Result);
            Assert.Matches(@"Ran \d+ frames in", rest.Result);
        }
        finally
        {
            // Reached with the process alive when a check or the wait failed. The whole tree is
            // killed, as ending xvfb-run alone could leave the game and the X server running.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }
    }

    // Every process started under this one, children first.
    private static IEnumerable<int> Descendants(int pid)
    {
        // Linux lists children per thread, in /proc/<pid>/task/<tid>/children, so the lists of all
        // threads are joined. ToList fixes the result, which is used twice below.
        var children = Directory.EnumerateDirectories($"/proc/{pid}/task")
            .Select(task => Path.Combine(task, "children"))
            .Where(File.Exists)
            .SelectMany(file => File.ReadAllText(file).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(int.Parse)
            .ToList();
        // If 10 started 11 and 12, and 11 started 13, the result for 10 is 11, 12, 13. The process
        // itself is not in it.
        return children.Concat(children.SelectMany(Descendants));
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeSavedFailsTheRun()
    {
        Skip.If(FindOnPath("xvfb-run") == null, "xvfb-run is not installed, so no X server can be started here.");

        // The folder exists and can be written to, so the unknown file extension is the one
        // unusual thing about this path.
        var (code, _, stderr) = Run(["--frames", "5", "--screenshot", Path.Combine(folder, "shot.unknown"), "--data-dir", folder], underXvfb: true);

        Skip.If(code != 0 && stderr.Contains("cannot open", StringComparison.OrdinalIgnoreCase), "no X server could be started");
        Assert.Equal(1, code);
        Assert.Contains("Could not save the screenshot", stderr);
    }

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha. With the default of 8, an
    /// expected 0xFF accepts 247 to 255. Callers pass a larger tolerance for some points on the cat
    /// and the button.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor actual, int tolerance = 8)
    {
        var close = Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance && Math.Abs(expected.Blue - actual.Blue) <= tolerance;
        Assert.True(close, $"expected about {expected}, found {actual}");
    }

    /// <summary>
    /// Runs the game to its end and returns its exit code and all its output; throws
    /// TimeoutException when it takes longer than the given seconds. A run is repeated at most
    /// once, only under xvfb, and the second result stands whatever it is. The repeat uses the same
    /// arguments, so it meets any files the first run left, and the whole call can take twice the
    /// time limit.
    /// </summary>
    internal static (int Code, string Stdout, string Stderr) Run(string[] args, bool underXvfb = false, IReadOnlyDictionary<string, string?>? environment = null, int seconds = 120)
    {
        var run = RunOnce(args, underXvfb, environment, seconds);
        // Under a loaded machine xvfb-run itself sometimes fails to remove its own temporary folder and then
        // exits 5, replacing the game's exit code; and two runs started at once (these tests run beside other
        // programs' tests) can pick the same free display, so one server fails to start. Neither says
        // anything about the game, so such a run is repeated.
        return underXvfb && (run.Code == 5 && run.Stderr.Contains("problem while cleaning up temporary directory", StringComparison.Ordinal)
                || run.Stderr.Contains("Xvfb failed to start", StringComparison.Ordinal))
            ? RunOnce(args, underXvfb, environment, seconds)
            : run;
    }

    private static (int Code, string Stdout, string Stderr) RunOnce(string[] args, bool underXvfb, IReadOnlyDictionary<string, string?>? environment, int seconds)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "purrnook.dll");
        // Redirecting the streams and changing the environment both require UseShellExecute to be
        // false.
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The child starts with a copy of this process's environment. A value here overrides it,
        // null removes the variable, and names not listed are inherited.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        if (underXvfb)
        {
            // xvfb-run reads its own options first and takes the rest as the command: -a picks a
            // free display number and -s passes the screen size to the server. Without xvfb the
            // process is dotnet itself, so it is not named again.
            foreach (var part in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" })
            {
                start.ArgumentList.Add(part);
            }
        }

        start.ArgumentList.Add(executable);
        // ArgumentList passes each item on as one argument, so paths with spaces need no quoting
        // and the empty --data-dir value arrives as an empty argument.
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both streams are read at once while the program runs. Reading them one after the other,
        // or only after the exit, could deadlock as soon as a pipe filled up.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            // Under xvfb the game is a grandchild of this process, so the whole tree has to go, or
            // it would run on after the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"purrnook did not finish within {seconds} s");
        }

        // The process has ended by now, but its last output may still be on the way; Result waits
        // until each stream is read to its end.
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Returns the first match in PATH order, or null when no folder has the program or PATH is not
    /// set. It checks only that the file exists, not that it can be run.
    /// </summary>
    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}

using System.Globalization;
using Purrnook.Game.Authoring;
using Purrnook.Game.UI.Controls;

namespace Purrnook.Desktop.Launch;

/// The command line, parsed: every option is optional; anything unknown or malformed is an error the
/// caller reports in one line before exiting with code 2.
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    public bool Headless { get; init; }

    /// Quit after this many frames; null runs until the window closes.
    public int? Frames { get; init; }

    /// A fixed frame time for deterministic runs; null uses the real clock.
    public float? FixedDelta { get; init; }

    public string? Screenshot { get; init; }

    /// The window's size when --size gave one; a headless run without it composes for 540x960.
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// Whether --size set the size; a window opened without it takes the last window's size, or one
    /// sized to the monitor.
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    public string? Language { get; init; }

    public int? Seed { get; init; }

    public bool ShowHelp { get; init; }

    /// Open this room (a level number or a room file) in the room editor instead of the game.
    public string? Edit { get; init; }

    /// Play this room file (with --autoplay: let the built-in player play it) instead of a table's level.
    public string? Room { get; init; }

    /// Play this one of the player's own rooms (its id under rooms/ in the data folder) as they would:
    /// its win kept in its own record, no coins.
    public string? PlayRoom { get; init; }

    /// Check this shared room pack and add its room to the player's rooms, then exit.
    public string? Import { get; init; }

    /// A room pack handed to the home screen as if dropped on the window, once it shows: for tests and
    /// tools that cannot drag a file (a developer's hook; a player drops the file).
    public string? Drop { get; init; }

    /// The built-in player's pace: "quick" or "slow" (a person's), else as fast as the pointer allows.
    public string? Pace { get; init; }

    /// Print the game's version and exit.
    public bool ShowVersion { get; init; }

    /// Write the application icon in every size a desktop or installer wants into this folder, then exit.
    public string? ExportIcons { get; init; }

    /// Mach-O files whose lowest macOS version the release asks for (--macos-minimum).
    public string? MacOSMinimum { get; init; }

    /// A developer's view of one interface state of the game scene instead of the normal start.
    public string? Preview { get; init; }

    /// Opens the developer scene that shows one kind of sample ad instead of the game.
    public string? AdPreview { get; init; }

    /// Both simulated ad networks never fill, so back-off and fallbacks can be watched.
    public bool NoFill { get; init; }

    /// Opens the engine showcase room instead of the game (a developer's check of the desktop path).
    public bool Showcase { get; init; }

    /// Moves the game's clock this many days ahead (negative: back), to try tomorrow's daily reward.
    public int DaysAhead { get; init; }

    /// Check the shipped rooms and the level table, print each problem and exit.
    public bool CheckLevels { get; init; }

    /// Open the game scene on this 1-based level instead of the start screen.
    public int? Level { get; init; }

    /// Let the built-in player play the level and print how it went.
    public bool Autoplay { get; init; }

    /// Also show the debug lines on the terminal.
    public bool Verbose { get; init; }

    /// Print each scene's channels, their raisers and listeners, once the scene has settled.
    public bool Wiring { get; init; }

    /// Print each scene's object tree once the scene has settled.
    public bool DumpScene { get; init; }

    /// How far --days-ahead may move the calendar: a century either way, well inside the dates the
    /// clock can hold.
    public const int MaxDaysAhead = 36_500;

    // The preview states come from the popup table, so a popup added there is listed here too.
    public static readonly string Usage = $$"""
        Usage: purrnook [options]
          --data-dir DIR        keep saves, settings, logs and caches under DIR
          --headless            run without a window or sound (600 frames unless --frames)
          --frames N            quit after N frames
          --fixed-dt SECONDS    use a fixed frame time
          --screenshot FILE     save the last frame as PNG before quitting (needs --frames, not --headless)
          --size WxH            window size in pixels, any shape (default: the last window's size, else a
                                landscape window sized to the monitor; at most the monitor's size)
          --fullscreen          start in borderless fullscreen
          --lang CODE           device language, e.g. ko or pt-BR (en, ko, vi, ru, zh, pt-BR have texts)
          --seed N              seed for random numbers
          --preview STATE       open the game scene's interface in one state ({{string.Join(", ", PopupTable.PreviewStates)}});
                                runs on a scratch copy of the saved game, which it never changes
          --ad-preview KIND     show a sample ad: rewarded, interstitial, appopen, banner or consent
          --no-fill             the simulated ad networks never fill
          --showcase            open the engine showcase room instead of the game
          --days-ahead N        move the game's calendar N days ahead, -36500 to 36500 (try tomorrow's rewards)
          --check-levels        check the rooms and the level table, print problems, exit 0 or 1
          --level N             open the game scene on level N, on a scratch copy of the saved game (never changed)
          --autoplay            let the built-in player play (with --level: that level, printing the result; else the
                        game from launch), on a scratch copy of the saved game unless --data-dir names the folder
          --edit N|FILE         open level N's room (or a room file) in the room editor
          --room FILE           play this room file as a level (with --autoplay, the built-in player plays it)
          --play-room ID        play your own room ID (from rooms/ in the data folder) as a level; it pays no coins
          --import FILE         check a shared .purrnook-room file and add its room to your rooms, then exit
          --drop FILE           hand FILE to the home screen as if dropped on the window, once it shows (for tests)
          --pace quick|slow     the built-in player's pace: a quick or a slow person's
          --export-icons DIR    write the icon as SVG, PNG 16-512, .ico and .icns into DIR and exit
          --macos-minimum PATH  print the lowest macOS version a Mach-O library (or every .dylib in a folder) needs and exit
          --version             print the version and exit
          --verbose             also show debug lines on the terminal (the log file keeps information and above)
          --wiring              print each scene's channels with who raises and who listens (once settled, and at the end)
          --dump-scene          print each scene's object tree with its components (once settled, and at the end)
          --help                show this text

        Keys in the window:
          F11                   toggle borderless fullscreen
          F3                    show or hide the debug overlay (play area, sprite bounds, debug lines, frame rate)
          F4                    print the scene tree to the terminal
          F5                    pause or resume the frame loop (the window keeps drawing the paused frame)
          F6                    while paused, step one frame

        Keys and gamepad in a level (tried in this order; the first that finds something to do acts):
        {{KeyBindings.Help(KeyScene.Level)}}
          click, then click     click an item, then click the spot where it goes (no dragging needed)

        Keys and gamepad on the home screen:
        {{KeyBindings.Help(KeyScene.Home)}}

        Environment:
          PURRNOOK_DATA_DIR     keep saves, settings, logs and caches under this folder (as --data-dir)
        """;

    /// Parses the arguments; on failure returns null and a one-line reason.
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new FormatException($"{arg} needs a value");
                }

                return args[++i];
            }

            try
            {
                options = arg switch
                {
                    "--data-dir" => options with { DataDirectory = Folder(Value(), arg) },
                    "--headless" => options with { Headless = true },
                    "--frames" => options with { Frames = Positive(Value(), arg) },
                    "--fixed-dt" => options with { FixedDelta = Seconds(Value(), arg) },
                    "--screenshot" => options with { Screenshot = FileName(Value(), arg) },
                    "--size" => WithSize(options, Value()),
                    "--fullscreen" => options with { Fullscreen = true },
                    "--lang" => options with { Language = LanguageCode(Value()) },
                    "--seed" => options with { Seed = Integer(Value(), arg) },
                    "--preview" => options with { Preview = PreviewState(Value()) },
                    "--ad-preview" => options with { AdPreview = AdKind(Value()) },
                    "--no-fill" => options with { NoFill = true },
                    "--showcase" => options with { Showcase = true },
                    "--wiring" => options with { Wiring = true },
                    "--dump-scene" => options with { DumpScene = true },
                    "--days-ahead" => options with { DaysAhead = Within(Value(), arg, MaxDaysAhead) },
                    "--help" or "-h" => options with { ShowHelp = true },
                    "--version" => options with { ShowVersion = true },
                    "--edit" => options with { Edit = FileName(Value(), arg) },
                    "--room" => options with { Room = FileName(Value(), arg) },
                    "--import" => options with { Import = FileName(Value(), arg) },
                    "--play-room" => options with { PlayRoom = Value() },
                    "--drop" => options with { Drop = FileName(Value(), arg) },
                    "--pace" => options with { Pace = Value() is "quick" or "slow" ? args[i] : throw new FormatException($"--pace wants quick or slow, not '{args[i]}'") },
                    "--export-icons" => options with { ExportIcons = Folder(Value(), arg) },
                    "--macos-minimum" => options with { MacOSMinimum = FileName(Value(), arg) },
                    "--check-levels" => options with { CheckLevels = true },
                    "--level" => options with { Level = Positive(Value(), arg) },
                    "--autoplay" => options with { Autoplay = true },
                    "--verbose" => options with { Verbose = true },
                    _ => throw new FormatException($"unknown option '{arg}'"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }

        return options;
    }

    /// Options that each parse but cannot work together: null when they can, else the one-line reason.
    public string? Conflict() => this switch
    {
        { Screenshot: not null, Headless: true } => "--screenshot needs a window; it cannot be used with --headless",
        { Screenshot: not null, Frames: null } => "--screenshot saves the last frame, so it needs --frames N",
        { Pace: not null, Autoplay: false } => "--pace sets the built-in player's pace, so it needs --autoplay",
        { Room: not null, Level: not null } => "--room plays its own room; it cannot be used with --level",
        { Room: not null, Edit: not null } => "--room plays a room and --edit edits one; use one of them",
        { PlayRoom: not null, Level: not null } or { PlayRoom: not null, Room: not null } or { PlayRoom: not null, Edit: not null } =>
            "--play-room plays one of your rooms; it cannot be used with --level, --room or --edit",
        { Import: not null, PlayRoom: not null } => "--import adds a room and exits; play it in a second run",
        { Import: not null, Room: not null } or { Import: not null, Edit: not null } or { Import: not null, Level: not null } =>
            "--import adds a room and exits; play or edit it in a second run",
        _ => null,
    };

    private static LaunchOptions WithSize(LaunchOptions options, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 64 || h < 64 || w > 16384 || h > 16384)
        {
            throw new FormatException($"--size wants WIDTHxHEIGHT between 64 and 16384, not '{value}'");
        }

        return options with { Width = w, Height = h, SizeGiven = true };
    }

    private static int Positive(string value, string option)
    {
        var number = Integer(value, option);
        return number > 0 ? number : throw new FormatException($"{option} wants a positive whole number, not '{value}'");
    }

    private static int Within(string value, string option, int bound)
    {
        var number = Integer(value, option);
        return Math.Abs((long)number) <= bound ? number : throw new FormatException($"{option} wants a whole number from {-bound} to {bound}, not '{value}'");
    }

    private static string Folder(string value, string option) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{option} wants a folder name, not an empty one") : value;

    private static string FileName(string value, string option) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{option} wants a file name, not an empty one") : value;

    private static string PreviewState(string value) =>
        Purrnook.Game.Authoring.GameScene.InterfacePreview.States.Contains(value)
            ? value
            : throw new FormatException($"--preview wants one of {string.Join(", ", Purrnook.Game.Authoring.GameScene.InterfacePreview.States)}, not '{value}'");

    private static int Integer(string value, string option) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"{option} wants a whole number, not '{value}'");

    private static float Seconds(string value, string option) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0f && seconds <= 1f
            ? seconds
            : throw new FormatException($"{option} wants seconds between 0 and 1, not '{value}'");

    private static string AdKind(string value) =>
        Purrnook.Game.Ads.AdPreview.Kinds.Contains(value)
            ? value
            : throw new FormatException($"--ad-preview wants one of {string.Join(", ", Purrnook.Game.Ads.AdPreview.Kinds)}, not '{value}'");

    private static string LanguageCode(string value) =>
        value.Length is >= 2 and <= 10 && value.All(c => char.IsAsciiLetter(c) || c is '-' or '_')
            ? value
            : throw new FormatException($"--lang wants a language code such as ko or pt-BR, not '{value}'");
}

/*
 * Exercises the command-line parser and the help text in-process, without starting the game.
 * LaunchOptions.Parse gives either options with a null error, or null with a reason; options that
 * are valid singly but clash still parse, and Conflict reports them afterwards. The help tests
 * hold the printed text to the popup and key binding tables. FolderHelp.Text is handed its
 * environment and folder convention, so each system's folders can be checked on any machine.
 */
using Purrnook.Desktop.Launch;
using Purrnook.Game.Authoring;

namespace Purrnook.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed's -4 must be read as a value despite its dash, whereas --data-dir followed by
        // --headless is refused in the bad-argument cases.
        var options = LaunchOptions.Parse(
            ["--data-dir", "/tmp/x", "--headless", "--frames", "300", "--fixed-dt", "0.02", "--screenshot", "a.png", "--size", "720x1280", "--fullscreen", "--lang", "pt-BR", "--seed", "-4"],
            out var error)!;

        Assert.Null(error);
        // Compares whole objects by value, so a property not listed here must still hold its
        // default. SizeGiven has no option of its own: --size sets it along with the width and
        // height.
        Assert.Equal(
            new LaunchOptions
            {
                DataDirectory = "/tmp/x",
                Headless = true,
                Frames = 300,
                FixedDelta = 0.02f,
                Screenshot = "a.png",
                Width = 720,
                Height = 1280,
                SizeGiven = true,
                Fullscreen = true,
                Language = "pt-BR",
                Seed = -4,
            },
            options);
    }

    [Fact]
    public void AFileToDropIsKeptAsGiven()
    {
        var options = LaunchOptions.Parse(["--drop", "shared/den.purrnook-room"], out var error)!;
        // The relative path must come back unchanged, not resolved against the current directory.
        Assert.Equal((null, "shared/den.purrnook-room"), (error, options.Drop));
    }

    [Fact]
    public void DefaultsAreAPortraitWindow()
    {
        var options = LaunchOptions.Parse([], out _)!;
        // Frames stays null when not given; it cannot be confused with 0, which the parser
        // refuses.
        Assert.Equal((540, 960, false, null), (options.Width, options.Height, options.Headless, options.Frames));
    }

    /// <summary>
    /// Covers unknown options, missing, blank or malformed values, and well-formed values out of
    /// range, such as 0 frames or a 10x10 window.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "big")]
    [InlineData("--size", "10x10")]
    [InlineData("--fixed-dt", "-1")]
    [InlineData("--lang", "k;rm -rf")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--export-icons")]
    [InlineData("--export-icons", "")]
    [InlineData("--room", "")]
    [InlineData("--import")]
    [InlineData("--import", " ")]
    [InlineData("--drop")]
    [InlineData("--drop", "")]
    [InlineData("--edit", " ")]
    [InlineData("--screenshot", "")]
    [InlineData("--pace", "brisk")]
    public void BadArgumentsAreRefusedWithAReason(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// The first string is the failure message, not an argument; the rest are gathered into args,
    /// so the first row parses only --pace slow.
    /// </summary>
    [Theory]
    [InlineData("--pace needs --autoplay", "--pace", "slow")]
    [InlineData("--room with --level", "--room", "r.json", "--level", "2")]
    [InlineData("--room with --edit", "--room", "r.json", "--edit", "3")]
    [InlineData("--import with --level", "--import", "r.purrnook-room", "--level", "2")]
    [InlineData("--import with --room", "--import", "r.purrnook-room", "--room", "r.json")]
    public void OptionsThatCannotWorkTogetherAreRefused(string why, params string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error)!;

        // Parsing must succeed first, or the case would be testing a bad value instead of the
        // clash.
        Assert.Null(error);
        Assert.False(options.Conflict() == null, why);
    }

    // The preview option and its help line follow the popup table, so a popup added there is previewable.
    [Fact]
    public void ThePreviewOptionTakesEveryStateOfThePopupTableAndNamesThemWhenRefusing()
    {
        var states = Purrnook.Game.Authoring.PopupTable.PreviewStates;
        // Single fails unless exactly one line starts with the option, so the states must all
        // stand on that line. The trailing space keeps out longer option names.
        var help = LaunchOptions.Usage.Split('\n').Single(l => l.TrimStart().StartsWith("--preview ", StringComparison.Ordinal));

        foreach (var state in states)
        {
            Assert.Equal(state, LaunchOptions.Parse(["--preview", state], out _)!.Preview);
            Assert.Contains(state, help);
        }

        Assert.Null(LaunchOptions.Parse(["--preview", "bogus"], out var error));
        Assert.All(states, state => Assert.Contains(state, error));
    }

    // The help's key sections are the bindings table: each row a line under each scene it acts in.
    [Theory]
    [InlineData(Purrnook.Game.UI.Controls.KeyScene.Level, "Keys and gamepad in a level")]
    [InlineData(Purrnook.Game.UI.Controls.KeyScene.Home, "Keys and gamepad on the home screen")]
    public void TheHelpListsEveryBindingOfEachSceneUnderItsHeading(Purrnook.Game.UI.Controls.KeyScene scene, string heading)
    {
        // A carriage return left on a blank line would give it length 1, and the section below
        // would run past its end.
        var lines = LaunchOptions.Usage.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        var section = lines.SkipWhile(l => !l.StartsWith(heading, StringComparison.Ordinal)).Skip(1).TakeWhile(l => l.Length > 0).ToList();

        var rows = Purrnook.Game.UI.Controls.KeyBindings.In(scene).ToList();
        // Without this, a scene with no bindings would pass with nothing checked.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var names = Purrnook.Game.UI.Controls.KeyBindings.Names(row);
            // Only the two ends of the line are matched, leaving the padding between them free.
            Assert.Contains(section, l => l.TrimStart().StartsWith(names, StringComparison.Ordinal) && l.EndsWith(row.Does, StringComparison.Ordinal));
        }
    }

    // --help names the folders of the system it runs on, the defaults even while an override is set.
    [Theory]
    [InlineData(Engine.Services.FolderConvention.Windows, "saves, settings      C:\\Users\\cat\\AppData\\Roaming\\Purrnook", "logs                 C:\\Users\\cat\\AppData\\Local\\Purrnook\\Logs")]
    [InlineData(Engine.Services.FolderConvention.MacOS, "saves, settings      /Users/cat/Library/Application Support/Purrnook", "cache                /Users/cat/Library/Caches/Purrnook")]
    [InlineData(Engine.Services.FolderConvention.Xdg, "saves                /Users/cat/.local/share/purrnook", "settings             /Users/cat/.config/purrnook")]
    public void HelpNamesThisSystemsDefaultFolders(Engine.Services.FolderConvention convention, string line, string another)
    {
        // Both home variables are set, so the convention alone must pick the right one. Other
        // lookups return null, which makes the Xdg settings folder fall back to .config under
        // HOME.
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = "/Users/cat",
            ["USERPROFILE"] = "C:\\Users\\cat",
            ["PURRNOOK_DATA_DIR"] = "/tmp/elsewhere",
        };

        var help = FolderHelp.Text(GameStart.App, environment.GetValueOrDefault, convention);

        // Trimming drops the indent only; the spaces between label and path must match exactly.
        var lines = help.Split(Environment.NewLine).Select(l => l.Trim()).ToList();
        Assert.Contains(line, lines);
        Assert.Contains(another, lines);
        Assert.DoesNotContain("/tmp/elsewhere", help);
    }
}

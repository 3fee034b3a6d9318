/*
 * Opens each screen of a running game in each language and gathers every text that overflows its
 * box, is drawn too small or runs over a control. A test case is one screen at one window size: it
 * launches the game, then for each language sets the language, brings the screen up, lets it
 * settle, collects the faults and closes it again. The layout and the checks share one font
 * measurer, so both work from the same text sizes. Boxes and text sizes are compared in the text's
 * own units, while overlaps, visibility and the smallest size are judged in window pixels.
 */
using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Tests.Flow;
using Purrnook.Game.UI.GameScene;
using Purrnook.Game.UI.HomeScene.Gallery;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Layout;

/// Every text a player reads on a screen, in each of the six languages, in a tall and a wide window:
/// it fits its box, keeps off the buttons and icons around it, and is drawn large enough to read.
/// Text is measured with the fonts and line breaking the window uses.
public sealed class TextFitTests : IDisposable
{
    /// The smallest text, in pixels of the window, a player should have to read.
    public const float MinimumPixels = 14f;

    private static readonly string[] Languages = ["en", "ko", "vi", "ru", "zh", "pt-BR"];

    /// <summary>
    /// xUnit builds a new instance of the class for each row, so no two cases share a game or a
    /// font cache.
    /// </summary>
    private readonly FlowGame game = new();
    private readonly FontFileMeasurer measurer = new();

    public void Dispose()
    {
        // The game goes first, because its layout measures text through the measurer.
        game.Dispose();
        measurer.Dispose();
    }

    /// One row per screen: how to bring it up (from the home screen, or in a level) and the screen
    /// to check. A new screen is one more row.
    private static readonly Dictionary<string, ScreenCase> Screens = new()
    {
        ["home"] = new(null, static game => game.Home()!.SceneObject),
        // Every room done: the end card shows under the last entry.
        ["map's end"] = new(null, Max: 99, Bring: static game =>
        {
            var home = game.Home()!;
            // Scrolls the map to its lower end; the short wait after it lets the list move before
            // texts are read.
            home.levels.VerticalNormalizedPosition = 0f;
            game.Seconds(0.3f);
            return home.SceneObject;
        }),
        ["daily"] = new(null, static game => Home<DailyPopup>(game)),
        ["shop"] = new(null, static game => Home<ShopPopup>(game)),
        ["gift"] = new(null, static game => Home<GiftPopup>(game)),
        ["gallery"] = new(null, static game => Home<GalleryPopup>(game)),
        ["settings"] = new(null, static game => Home<SettingsPopup>(game)),
        ["remove ads"] = new(null, static game => Home<RemoveAdsPopup>(game)),
        ["hud"] = new(3, static game => GamePopup.Instance!.SceneObject),
        ["settings in a level"] = new(3, static game => Level<SettingsPopup>(game)),
        ["rate"] = new(3, static game => Level<RatePopup>(game)),
        ["win"] = new(3, static game => Level<WinPopup>(game)),
        ["time's up"] = new(3, static game => Level<TimeUpPopup>(game)),
        ["lose"] = new(3, static game => Level<LosePopup>(game)),
        ["pause"] = new(3, static game => Level<PausePopup>(game)),
        ["unlock reward"] = new(3, static game => Level<UnlockRewardPopup>(game)),
        // The longest booster's words: the freeze's.
        ["booster shop"] = new(3, static game =>
        {
            // The type is static and has to be set before the popup is shown, since the popup is
            // opened by its class alone.
            ItemPopup.Type = 1;
            return Level<ItemPopup>(game);
        }),
        ["unlock item"] = new(3, static game =>
        {
            UnlockItemPopup.Type = 1;
            return Level<UnlockItemPopup>(game);
        }),
    };

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var (screen, open) in Screens)
        {
            // Each screen gives a tall row, and a second, wide one unless its entry turns Wide
            // off.
            cases.Add(screen, 540, 960);
            if (open.Wide)
            {
                cases.Add(screen, 1280, 800);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryTextFitsItsBoxAndStaysReadable(string screen, int width, int height)
    {
        var open = Screens[screen];
        Launch(width, height, open.Level, open.Max);
        // From here the game lays text out with the same measurer that Faults uses, so a reported
        // size is the one the layout worked with.
        TextMetrics.Measurer = measurer;
        var faults = new List<string>();
        foreach (var language in Languages)
        {
            // The language is set before the screen is brought up, so a popup opens with its words
            // already in that language.
            LanguageManager.Instance!.SetLanguage(language);
            game.Seconds(0.1f);
            var root = open.Bring(game);
            game.Seconds(1f);
            // Faults is a lazy iterator; AddRange runs it to its end here, while the screen is
            // still open and the language still set.
            faults.AddRange(Faults(root).Select(f => $"{language}: {f}"));
            Close(root);
        }

        // Asserted only after the last language, so one failure lists the faults of them all.
        // Distinct drops repeats within a language, as each line starts with its language.
        Assert.True(faults.Count == 0, $"{screen} at {width}x{height}:\n" + string.Join("\n", faults.Distinct()));
    }

    /// What is wrong with the texts shown under <paramref name="root"/>.
    public IEnumerable<string> Faults(SceneObject root)
    {
        // Made into a list because it is gone through again for each text; left lazy, the whole
        // tree would be searched every time.
        var controls = Controls(root).ToList();
        foreach (var text in root.FindAllInChildren<Text>().Where(Shown))
        {
            var box = text.Rect.Size;
            var size = text.DrawnSize;
            // A wrapping text is broken at its box's width, so it mostly shows a fault by height;
            // one that doesn't wrap gets no limit, so a long line shows by its width.
            var measured = measurer.Measure(text.Value, text.Font, size, text.Wrap ? box.X : float.PositiveInfinity, text.LineSpacing);
            var name = $"'{text.Value.Replace("\n", " ")}' ({Path(text.SceneObject)})";
            if (measured.X > box.X + 1f || measured.Y > box.Y + 1f)
            {
                yield return $"{name} needs {measured.X:0}x{measured.Y:0} in a box of {box.X:0}x{box.Y:0}";
            }

            // World scale turns the font size into window pixels: size 28 at scale 0.5 is 14 px
            // and passes, size 26 is 13 px and is reported.
            var pixels = size * text.Transform.WorldScale.Y;
            if (pixels < MinimumPixels - 0.05f)
            {
                yield return $"{name} is drawn at {pixels:0.0} px";
            }

            var ink = Ink(text, measured);
            foreach (var control in controls)
            {
                if (Covers(control, text, ink))
                {
                    yield return $"{name} runs over '{Path(control.SceneObject)}'";
                }
            }
        }
    }

    // The part of its box a text's letters take, in window pixels, by its alignment.
    private static RectangleF Ink(Text text, Vector2 measured)
    {
        // Width and height are capped at the box, so a text too big for its box counts here as
        // filling it. The alignment's number gives column and row: 5 is column 2, row 1, right and
        // middle. Y grows upwards, so row 0 hangs from YMax.
        var box = text.Rect.WorldRect;
        var scale = text.Transform.WorldScale.Y;
        var (w, h) = (MathF.Min(measured.X * scale, box.Width), MathF.Min(measured.Y * scale, box.Height));
        var anchor = (int)text.Alignment;
        var column = anchor % 3;
        var row = anchor / 3;
        var x = column == 0 ? box.X : column == 1 ? box.X + ((box.Width - w) / 2f) : box.XMax - w;
        var y = row == 0 ? box.YMax - h : row == 1 ? box.Y + ((box.Height - h) / 2f) : box.Y;
        return new RectangleF(x, y, w, h);
    }

    // A control the text may not run over: not its own button or a backdrop holding its whole box,
    // and only where both are on screen.
    private static bool Covers(RectTransform control, Text text, RectangleF ink)
    {
        // Checked both ways: a label inside a button, and an icon placed beneath the text in the
        // tree, both belong together with it.
        if (Under(text.Transform, control.Transform) || Under(control.Transform, text.Transform))
        {
            return false;
        }

        var other = control.WorldRect;
        var box = text.Rect.WorldRect;
        // Half a pixel of slack keeps rounding from turning a backdrop of the same size into an
        // obstacle.
        if (other.X <= box.X + 0.5f && other.Y <= box.Y + 0.5f && other.XMax >= box.XMax - 0.5f && other.YMax >= box.YMax - 0.5f)
        {
            return false;
        }

        // Negative when the two lie apart. Ink from 10 to 50 and a control from 47 to 80 overlap
        // by 3, which counts only if the other axis is over 2 as well; touching edges pass.
        var overlapX = MathF.Min(other.XMax, ink.XMax) - MathF.Max(other.X, ink.X);
        var overlapY = MathF.Min(other.YMax, ink.YMax) - MathF.Max(other.Y, ink.Y);
        return overlapX > 2f && overlapY > 2f;
    }

    /// <summary>
    /// Starts at the parent, so an item is not under itself.
    /// </summary>
    private static bool Under(Transform item, Transform above)
    {
        for (var t = item.Parent; t != null; t = t.Parent)
        {
            if (t == above)
            {
                return true;
            }
        }

        return false;
    }

    // Buttons, and icons (simple pictures, not panels or tints), that show.
    private static IEnumerable<RectTransform> Controls(SceneObject root) =>
        root.FindAllInChildren<RectTransform>().Where(r => r.SceneObject.ActiveInHierarchy && Visible(r) &&
            (r.Get<Button>() != null || r.Get<RippleButton>() != null || r.Get<ItemButton>() != null ||
             r.Get<Image>() is { Enabled: true, Sprite: not null, Type: ImageType.Simple, FillsWindow: false } icon && icon.Color.A > 0.3f && r.Get<Text>() == null));

    /// <summary>
    /// A text that is blank, nearly transparent or not wholly visible is left out of the checks.
    /// </summary>
    private static bool Shown(Text text) =>
        text.SceneObject.ActiveInHierarchy && text.Enabled && text.Color.A > 0.05f && text.Value.Trim().Length > 0 && Visible(text.Rect);

    // Inside every mask above it (a map entry scrolled away is not on screen) and inside the window.
    private static bool Visible(RectTransform rect)
    {
        var world = rect.WorldRect;
        if (world.Width <= 0.5f || world.Height <= 0.5f || world.X < -0.5f || world.Y < -0.5f || world.XMax > Screen.Width + 0.5f || world.YMax > Screen.Height + 0.5f)
        {
            return false;
        }

        // Each mask up the tree must hold the whole rectangle, as masks can be nested; a mask on
        // the item itself is not looked at.
        for (var parent = rect.Transform.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.SceneObject.Get<Mask>() != null && parent is RectTransform mask)
            {
                var m = mask.WorldRect;
                if (world.X < m.X - 0.5f || world.Y < m.Y - 0.5f || world.XMax > m.XMax + 0.5f || world.YMax > m.YMax + 0.5f)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The item and up to three of its ancestors, outermost first, enough to find it in a fault
    /// message.
    /// </summary>
    private static string Path(SceneObject item)
    {
        var names = new List<string>();
        for (var t = item.Transform; t != null && names.Count < 4; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    private void Launch(int width, int height, int? level, int max)
    {
        game.Launch(
            prepare: () =>
            {
                PlayArea.Apply(width, height);
                var assets = Purrnook.Game.Authoring.GameAssets.Current;
                // With 50 levels, a max of 99 gives MaxLevel 51, one past the last, so every room
                // is done, while CurrentLevel stops at 50, a level that exists. A max of 13 leaves
                // both at 13.
                assets.MaxLevel.Value = Math.Min(max, assets.LevelsData.LevelsCount + 1);
                assets.CurrentLevel.Value = Math.Min(max, assets.LevelsData.LevelsCount);
                assets.StarReward.Value = 4;
            },
            windowAds: true,
            level: level);
        if (level != null)
        {
            // Waits for play to have begun, the level's own popup to exist and loading to be over;
            // having no loading screen at all counts as over.
            game.Until(() => GameController.Instance is { IsPlaying: true } && GamePopup.Instance != null && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the level");
        }
    }

    private static SceneObject Home<T>(FlowGame game)
        where T : BasePopup
    {
        FlowGame.HomeController()!.Show<T>();
        return game.Shown<T>(typeof(T).Name).SceneObject;
    }

    private static SceneObject Level<T>(FlowGame game)
        where T : BasePopup
    {
        var popups = GamePopupController.Instance!;
        popups.Show<T>(true, BasePopupController.ShowAction.DoNothing, null);
        // The popup is taken from Current only once it is of the wanted type and takes input, so
        // the caller never gets the one shown before it.
        game.Until(() => popups.Current is T { IsInteractable: true }, typeof(T).Name);
        return popups.Current!.SceneObject;
    }

    private void Close(SceneObject root)
    {
        // The home and in-level screens stay open, as the next language reads them again in place.
        // Other popups are closed and given time to go before the next language opens its own.
        if (root.Get<BasePopup>() is { } popup && popup is not HomePopup and not GamePopup)
        {
            popup.Close();
            game.Seconds(0.6f);
        }
    }

    /// <summary>
    /// A null Level stays on the home screen. Max caps the player's progress, and Bring returns the
    /// root whose texts are checked.
    /// </summary>
    private sealed record ScreenCase(int? Level, Func<FlowGame, SceneObject> Bring, bool Wide = true, int Max = 13);
}

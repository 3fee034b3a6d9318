using System.Numerics;
using Dev.Scripts.UI.GameScene;
using Purrnook.Authoring;
using Purrnook.Authoring.GameScene;
using Purrnook.Desktop.Fonts;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

/// Every text of the level's HUD and popups, measured with the bundled fonts, in each language, in a
/// tall and a wide window: it fits its box, is drawn no smaller than a readable size, and lies over no
/// icon, button or other text it does not sit inside.
public sealed class LevelTextFitTests
{
    /// Screen pixels; the smallest text a player reads without leaning in.
    public const float MinimumPixels = 14f;

    private static readonly string[] Languages = ["en", "ko", "vi", "ru", "zh", "pt-BR"];

    private static readonly (int Width, int Height)[] Windows = [(540, 960), (1280, 800)];

    public static TheoryData<string, string, int, int> Cases()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var state in PopupTable.PreviewStates)
        {
            foreach (var language in Languages)
            {
                foreach (var (width, height) in Windows)
                {
                    data.Add(state, language, width, height);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryTextFitsItsBoxReadablyAndClearOfItsNeighbours(string state, string language, int width, int height)
    {
        var content = System.IO.Path.Combine(AppContext.BaseDirectory, "content");
        using var engine = EngineFixture.With(data => new RuntimeOptions
        {
            DataDirectory = data,
            ContentDirectory = content,
            Language = language,
            Seed = 7,
            PlayArea = GameStart.PlayArea,
            Landscape = GameStart.Landscape,
        });
        using var fonts = new FontLibrary(_ => [], FontBundle.Load(System.IO.Path.Combine(content, "fonts")));
        TextMetrics.Measurer = fonts;
        engine.Runtime.Renderer = new HeadlessRenderer();
        PlayArea.Apply(width, height);
        Scenes.Register(InterfacePreview.Definition(state));
        Scenes.Load(InterfacePreview.Name);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (GamePopupController.Instance?.Current == null && state != "hud" || GamePopup.Instance == null)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"{state} never opened");
            Thread.Sleep(1);
            engine.Step();
        }

        engine.Step(240);
        var shown = state == "hud" ? GamePopup.Instance!.SceneObject : GamePopupController.Instance!.Current!.SceneObject;
        var problems = Problems(shown);

        Assert.True(problems.Count == 0, $"{state}, {language}, {width}x{height}:\n" + string.Join("\n", problems));
    }

    private static List<string> Problems(SceneObject shown)
    {
        var problems = new List<string>();
        var texts = shown.FindAllInChildren<Text>().Where(t => t.SceneObject.ActiveInHierarchy && t.Value.Length > 0 && t.Color.A > 0f).ToList();
        var boxes = new List<(Text Text, RectangleF Box)>();
        foreach (var text in texts)
        {
            var scale = text.Transform.WorldScale.Y;
            var drawn = text.DrawnSize * scale;
            var name = Path(text.SceneObject) + " \"" + text.Value + "\"";
            if (drawn < MinimumPixels - 0.01f)
            {
                problems.Add($"{name} is drawn at {drawn:0.0} px");
            }

            var area = text.Rect.Size;
            var measured = TextMetrics.Measurer.Measure(text.Value, text.Font, text.DrawnSize, text.Wrap ? area.X : float.PositiveInfinity, text.LineSpacing);
            if (measured.X > area.X + 1f || measured.Y > area.Y + 1f)
            {
                problems.Add($"{name} needs {measured.X:0}x{measured.Y:0} in a {area.X:0}x{area.Y:0} box");
            }

            boxes.Add((text, Inked(text, measured * scale)));
        }

        var images = shown.FindAllInChildren<Image>().Where(i => i.SceneObject.ActiveInHierarchy && i.Color.A > 0f).ToList();
        foreach (var (text, box) in boxes)
        {
            for (var i = 0; i < images.Count; i++)
            {
                var image = images[i];
                var rect = image.Rect.WorldRect;
                // A panel, a button face or a badge the text sits on holds all of it; an icon beside it
                // holds none; a bar's fill runs under its number by design.
                if (Below(text.SceneObject, image.SceneObject) || Contains(rect, box) || !Overlap(rect, box) || image.Type == ImageType.Filled)
                {
                    continue;
                }

                // Something drawn later holds the whole text (a badge on a picture, a shade over a
                // locked icon): the text is read against that, not the picture beneath.
                if (images.Skip(i + 1).Any(later => Contains(later.Rect.WorldRect, box)))
                {
                    continue;
                }

                problems.Add($"{Path(text.SceneObject)} \"{text.Value}\" at {Show(box)} lies over {Path(image.SceneObject)} at {Show(rect)}");
            }

            foreach (var (other, otherBox) in boxes)
            {
                if (other != text && string.CompareOrdinal(Path(text.SceneObject), Path(other.SceneObject)) < 0 && Overlap(box, otherBox))
                {
                    problems.Add($"{Path(text.SceneObject)} \"{text.Value}\" at {Show(box)} lies over {Path(other.SceneObject)} \"{other.Value}\" at {Show(otherBox)}");
                }
            }
        }

        return problems;
    }

    // Where the lines are drawn: the measured block placed in the text's rectangle by its alignment.
    private static RectangleF Inked(Text text, Vector2 size)
    {
        var rect = text.Rect.WorldRect;
        size = Vector2.Min(size, rect.Size);
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = column switch { 0 => rect.X, 1 => rect.X + ((rect.Width - size.X) / 2f), _ => rect.XMax - size.X };
        var y = row switch { 0 => rect.YMax - size.Y, 1 => rect.Y + ((rect.Height - size.Y) / 2f), _ => rect.Y };
        return new RectangleF(x, y, size.X, size.Y);
    }

    private static bool Below(SceneObject node, SceneObject ancestor)
    {
        for (var at = node.Parent; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectangleF(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }

    // Two pixels each way at least: a line box's edge grazing a neighbour is no overlap a player sees.
    private static bool Overlap(RectangleF a, RectangleF b)
    {
        var common = Intersect(a, b);
        return common.Width >= 2f && common.Height >= 2f;
    }

    private static bool Contains(RectangleF outer, RectangleF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static string Show(RectangleF r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";

    private static string Path(SceneObject node)
    {
        var names = new List<string>();
        for (var at = node; at != null; at = at.Parent)
        {
            names.Add(at.Name);
        }

        names.Reverse();
        return string.Join("/", names.Skip(1));
    }
}

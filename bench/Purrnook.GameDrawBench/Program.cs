using System.Diagnostics;
using System.Numerics;
using Purrnook.Benchmarks;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Drawing;
using Purrnook.Desktop.Fonts;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Raylib_cs;
using EngineTexture = Purrnook.Engine.Rendering.Texture;

// The game scene with 30 items out (room art, zones, box, HUD) drawn through the engine each frame, and
// the same sprites, interface quads and texts drawn by raylib alone from a snapshot of that frame;
// prints the time per frame of each and their ratio. No vsync. The two are timed in alternating
// blocks and the ratio is the median of the blocks' ratios, so a machine whose load changes while it
// runs still compares like with like.
const int Blocks = 12;
const int BlockFrames = 100;
const int Width = 540;
const int Height = 960;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(Width, Height, "game scene draw benchmark");
Raylib.SetTargetFPS(0);
Screen.SetSize(Width, Height);

var cache = Directory.CreateTempSubdirectory("purrnook-gamedraw-").FullName;
var fonts = new FontLibrary(_ => ["Level 12 coins 1250 0123456789 :"]);
TextMetrics.Measurer = fonts;
var renderer = new RaylibRenderer(fonts) { PlayArea = new RectangleF(0, 0, Width, Height) };
// The scene is built with a renderer that uploads nothing: the window's renderer lets a texture's
// pixels go once it is on the GPU, and raylib's copies are made from those pixels, so the snapshot
// is taken before the engine draws anything. Otherwise raylib would draw one white pixel stretched
// over every quad, a cheaper picture than the game's.
using var bench = new GameSceneBench(draws: true, runtime =>
    runtime.Sprites = new DesktopSpriteSource(new ArtLibrary(Path.Combine(runtime.Content, "art"), cache)));
var runtime = bench.Runtime;
var snapshot = Snapshot.Take(runtime.Frame, fonts);
runtime.Renderer = renderer;

var engine = new List<double>();
var raw = new List<double>();
Time(() => runtime.Step(1f / 60f));
Time(snapshot.Draw);
for (var block = 0; block < Blocks; block++)
{
    engine.Add(Time(() => runtime.Step(1f / 60f)));
    raw.Add(Time(snapshot.Draw));
}

var renderOnly = Time(() => renderer.Render(runtime.Frame));
runtime.Renderer = null;
var updateOnly = Time(() => runtime.Step(1f / 60f));
runtime.Renderer = renderer;
Console.WriteLine($"render only {renderOnly * 1000:0.000} ms, update only {updateOnly * 1000:0.000} ms");
var ratios = engine.Zip(raw, static (e, r) => e / r).Order().ToList();
Console.WriteLine($"game scene, {snapshot.Quads} quads ({snapshot.Blank} textures without pixels) and {snapshot.Texts} texts: engine {Median(engine) * 1000:0.000} ms/frame, " +
    $"raylib alone {Median(raw) * 1000:0.000} ms/frame, ratio {Median(ratios):0.00} (blocks {ratios[0]:0.00}-{ratios[^1]:0.00})");
snapshot.Dispose();
renderer.Dispose();
fonts.Dispose();
Raylib.CloseWindow();
Directory.Delete(cache, recursive: true);

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
}

static double Time(Action draw)
{
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < BlockFrames; i++)
    {
        Frame(draw);
    }

    return watch.Elapsed.TotalSeconds / BlockFrames;
}

static void Frame(Action draw)
{
    Raylib.BeginDrawing();
    draw();
    Raylib.EndDrawing();
}

/// One frame's quads and texts as raylib calls, with raylib's own copies of the textures.
internal sealed unsafe class Snapshot : IDisposable
{
    private readonly List<(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Raylib_cs.Color Tint)> quads = [];
    private readonly List<(Font Font, byte[] Text, Vector2 At, float Size, Raylib_cs.Color Tint)> texts = [];
    private readonly Dictionary<EngineTexture, Texture2D> loaded = [];
    private readonly Dictionary<(string Font, int Size), Font> fonts = [];
    private Raylib_cs.Color background;

    public int Quads => quads.Count;

    public int Texts => texts.Count;

    /// Textures that had no pixels to copy and are drawn as white, as the engine draws them.
    public int Blank { get; private set; }

    public static Snapshot Take(RenderFrame frame, FontLibrary fonts)
    {
        var shot = new Snapshot { background = Tint(frame.Background) };
        var camera = frame.Camera!;
        var height = Screen.Height;
        var pixelsPerUnit = height / (2f * camera.OrthographicSize);
        foreach (ref readonly var item in frame.World.Items)
        {
            var size = item.Sprite.Size * pixelsPerUnit;
            var w = size.X * new Vector2(item.World.M11, item.World.M12).Length();
            var h = size.Y * new Vector2(item.World.M21, item.World.M22).Length();
            var at = camera.WorldToScreen(item.World.Translation);
            var angle = MathF.Atan2(item.World.M12, item.World.M11) * 180f / MathF.PI;
            var region = item.Sprite.Region;
            shot.Add(item.Sprite.Texture, new Rectangle(region.X, region.Y, region.Width, region.Height),
                new Rectangle(at.X, height - at.Y, w, h), new Vector2(item.Sprite.Pivot.X * w, (1f - item.Sprite.Pivot.Y) * h), -angle, item.Color);
        }

        foreach (ref readonly var item in frame.Ui.Items)
        {
            var left = MathF.Min(item.V0.Position.X, item.V1.Position.X);
            var right = MathF.Max(item.V2.Position.X, item.V3.Position.X);
            var bottom = MathF.Min(item.V0.Position.Y, item.V3.Position.Y);
            var top = MathF.Max(item.V1.Position.Y, item.V2.Position.Y);
            if (item.Kind == UiItemKind.Quad)
            {
                var t = item.Texture;
                var u0 = MathF.Min(item.V0.Uv.X, item.V2.Uv.X) * t.Width;
                var v0 = MathF.Min(item.V1.Uv.Y, item.V3.Uv.Y) * t.Height;
                var u1 = MathF.Max(item.V0.Uv.X, item.V2.Uv.X) * t.Width;
                var v1 = MathF.Max(item.V1.Uv.Y, item.V3.Uv.Y) * t.Height;
                shot.Add(t, new Rectangle(u0, v0, u1 - u0, v1 - v0), new Rectangle(left, height - top, right - left, top - bottom), Vector2.Zero, 0f, item.Color);
            }
            else
            {
                var line = item.Text.Split('\n')[0];
                shot.texts.Add((shot.RaylibFont(fonts, item.Font, (int)MathF.Ceiling(item.FontSize)), System.Text.Encoding.UTF8.GetBytes(line + "\0"), new Vector2(left, height - top), item.FontSize, Tint(item.Color)));
            }
        }

        return shot;
    }

    /// <summary>
    /// Must run between BeginDrawing and EndDrawing, as Frame arranges.
    /// </summary>
    public void Draw()
    {
        Raylib.ClearBackground(background);
        foreach (var (texture, source, dest, origin, rotation, tint) in quads)
        {
            Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
        }

        foreach (var (font, text, at, size, tint) in texts)
        {
            fixed (byte* bytes = text)
            {
                Raylib.DrawTextEx(font, (sbyte*)bytes, at, size, 0, tint);
            }
        }
    }

    public void Dispose()
    {
        foreach (var texture in loaded.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        foreach (var font in fonts.Values)
        {
            Raylib.UnloadFont(font);
        }
    }

    // raylib's own font at the text's size, with the glyphs the bench's texts use.
    private Font RaylibFont(FontLibrary library, string font, int size)
    {
        if (!fonts.TryGetValue((font, size), out var made))
        {
            made = fonts[(font, size)] = library.LoadRaylibFont(font, "Level 12 coins 1250 0123456789 :abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ", size);
        }

        return made;
    }

    private void Add(EngineTexture texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Purrnook.Engine.Color tint) =>
        quads.Add((Load(texture), source, dest, origin, rotation, Tint(tint)));

    private Texture2D Load(EngineTexture texture)
    {
        if (loaded.TryGetValue(texture, out var known))
        {
            return known;
        }

        Blank += texture.Pixels == null ? 1 : 0;
        var pixels = texture.Pixels ?? EngineTexture.White.Pixels!;
        var (w, h) = texture.Pixels == null ? (1, 1) : (texture.Width, texture.Height);
        Texture2D made;
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            made = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
        loaded[texture] = made;
        return made;
    }

    /// <summary>
    /// Expects components from 0 to 1 and cuts off fractions: 0.5 gives 127, 1 gives 255.
    /// </summary>
    private static Raylib_cs.Color Tint(Purrnook.Engine.Color c) =>
        new((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
}

/*
 * Measures what the engine costs per frame over bare raylib calls. The top-level code opens one
 * window, makes one 64 by 64 RGBA tile and feeds it to both sides: BuildScene sets up objects that
 * runtime.Step draws, while LoadRaw and DrawRaw issue similar draws by hand. Time runs either side
 * through Frame, so both pay the same begin and end cost. The window must be open before textures
 * and fonts are loaded, and they are released before it closes.
 */
using System.Diagnostics;
using System.Numerics;
using Purrnook.Desktop.Drawing;
using Purrnook.Desktop.Fonts;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Raylib_cs;
using Color = Purrnook.Engine.Color;
using EngineTexture = Purrnook.Engine.Rendering.Texture;

// Draws the same frame (30 sprites, a HUD of 20 images and 10 texts) through the engine and through
// raylib directly, without vsync, and prints the time per frame of each and their ratio.
const int Frames = 1500;
EngineLog.SetSinks(new ConsoleLogSink());
var folder = Directory.CreateTempSubdirectory("purrnook-drawbench-").FullName;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "draw benchmark");
Raylib.SetTargetFPS(0);

var pixels = new byte[64 * 64 * 4];
// Steps one RGBA pixel at a time. Green follows the byte offset, wrapping at 255, so offset 256
// gives 1.
for (var i = 0; i < pixels.Length; i += 4)
{
    pixels[i] = 240;
    pixels[i + 1] = (byte)(i % 255);
    pixels[i + 2] = 90;
    pixels[i + 3] = 255;
}

using var runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, Seed = 1 });
var fonts = new FontLibrary(_ => ["Level 12 coins 1250 0123456789"]);
TextMetrics.Measurer = fonts;
var renderer = new RaylibRenderer(fonts);
runtime.Renderer = renderer;
Screen.SetSize(540, 960);
var texture = new EngineTexture("tile", 64, 64, pixels);
var sprite = new Sprite("tile", texture, pixelsPerUnit: 64);
BuildScene(sprite);

var engineTime = Time(() => runtime.Step(1f / 60f));

var raw = LoadRaw(pixels);
var font = fonts.LoadRaylibFont("en", "Level 12 coins 1250 0123456789", 22);
// Encoded once, outside the timed loop, so DrawRaw pays for no string work. The trailing zero byte
// is needed because raylib reads the text as a C string.
var labels = Enumerable.Range(0, 10).Select(i => System.Text.Encoding.UTF8.GetBytes($"Level {i + 12} coins 1250\0")).ToArray();
var rawTime = Time(() => DrawRaw(raw, font, labels));

// Times are in seconds, hence the factor of 1000; a ratio of 2.00 means the engine takes twice as
// long as raylib alone.
Console.WriteLine($"engine: {engineTime * 1000:0.000} ms/frame, raylib alone: {rawTime * 1000:0.000} ms/frame, ratio {engineTime / rawTime:0.00}");
renderer.Dispose();
Raylib.UnloadFont(font);
fonts.Dispose();
Raylib.UnloadTexture(raw);
Raylib.CloseWindow();
Directory.Delete(folder, recursive: true);

static double Time(Action drawFrame)
{
    // Untimed warm-up, which keeps one-off costs such as JIT compilation out of the average.
    for (var i = 0; i < 100; i++)
    {
        Frame(drawFrame);
    }

    var watch = Stopwatch.StartNew();
    for (var i = 0; i < Frames; i++)
    {
        Frame(drawFrame);
    }

    return watch.Elapsed.TotalSeconds / Frames;
}

static void Frame(Action draw)
{
    Raylib.BeginDrawing();
    draw();
    Raylib.EndDrawing();
}

static void BuildScene(Sprite sprite)
{
    var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
    camera.Transform.Position = new Vector3(0, 0, -10);
    camera.Add<Camera>().OrthographicSize = 5f;
    for (var i = 0; i < 30; i++)
    {
        var o = new SceneObject($"sprite {i}");
        // Integer division picks the row before the scaling: i = 7 gives column 1, row 1, so the
        // position is (-1.5, -2.5).
        o.Transform.Position = new Vector3(-2.5f + i % 6, -4f + i / 6 * 1.5f, 0);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, i * 7);
        var r = o.Add<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = i;
    }

    var canvas = RectTransform.Create("Canvas");
    canvas.SceneObject.Add<CanvasScaler>();
    canvas.SceneObject.Add<Canvas>();
    for (var i = 0; i < 20; i++)
    {
        var image = RectTransform.Create($"hud {i}", canvas);
        image.SizeDelta = new Vector2(90, 90);
        image.AnchoredPosition = new Vector2(-450 + i % 10 * 100, 800 - i / 10 * 100);
        image.SceneObject.Add<Purrnook.Engine.UI.Image>().Sprite = sprite;
    }

    for (var i = 0; i < 10; i++)
    {
        var label = RectTransform.Create($"text {i}", canvas);
        label.SizeDelta = new Vector2(400, 60);
        label.AnchoredPosition = new Vector2(0, 500 - i * 70);
        var text = label.SceneObject.Add<Text>();
        text.Value = $"Level {i + 12} coins 1250";
        text.FontSize = 44f;
        text.Color = new Color(0.3f, 0.2f, 0.1f);
    }
}

static unsafe Texture2D LoadRaw(byte[] pixels)
{
    // The array needs pinning only while raylib uploads it. The image borrows managed memory, so
    // it must not be passed to UnloadImage.
    fixed (byte* data = pixels)
    {
        var image = new Raylib_cs.Image { Data = data, Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}

static unsafe void DrawRaw(Texture2D texture, Font font, byte[][] labels)
{
    Raylib.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
    var source = new Rectangle(0, 0, 64, 64);
    for (var i = 0; i < 30; i++)
    {
        // The camera's half height of 5 units spreads 10 units over 960 pixels, or 96 pixels per
        // unit. Sprite 7 at (-1.5, -2.5) therefore lands at (126, 720), y being flipped because
        // raylib counts downwards.
        var x = 270 + (-2.5f + i % 6) * 96;
        var y = 480 - (-4f + i / 6 * 1.5f) * 96;
        // The origin (48, 48) makes x and y the centre of the quad, and the angle is negated to
        // match the flipped y axis.
        Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, 96, 96), new Vector2(48, 48), -i * 7, Raylib_cs.Color.White);
    }

    for (var i = 0; i < 20; i++)
    {
        Raylib.DrawTexturePro(texture, source, new Rectangle(45 + i % 10 * 50, 70 + i / 10 * 50, 45, 45), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    for (var i = 0; i < 10; i++)
    {
        fixed (byte* text = labels[i])
        {
            Raylib.DrawTextEx(font, (sbyte*)text, new Vector2(170, 220 + i * 35), 22, 0, new Raylib_cs.Color(77, 51, 26, 255));
        }
    }
}

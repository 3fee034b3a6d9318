using System.Numerics;
using Purrnook.Desktop.Fonts;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Raylib_cs;
using Color = Purrnook.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Purrnook.Desktop.Drawing;

/// Draws a finished frame with raylib: the world's sprites through the main camera, then the interface
/// quads and texts, clipped by masks. Engine screen space is the play area with y up; raylib's is the
/// whole window with y down, so every point is moved by the play area's corner and flipped here, in one
/// place. The world runs on past the play area to the window's edges; the interface stays inside it.
internal sealed unsafe class RaylibRenderer(FontLibrary fonts) : IRenderBackend, IDisposable
{
    private readonly TextureUploader textures = new();
    private Shader grey;
    private bool greyLoaded;
    private bool greyActive;
    private const int MaxSwitchesPerBatch = 128;

    private int height;
    private Vector2 origin;
    private string stats = "";
    private int statsAge;
    private double statsSince;

    /// Where the engine's screen sits in the window, in render pixels from the bottom left.
    public RectangleF PlayArea { get; set; }
    private uint lastTexture = uint.MaxValue;
    private int switches;

    private readonly FrameMemory memory = new();
    private int unchangedFrames;

    public bool DebugLines { get; set; }

    /// May the next frame be left undrawn when it shows what the window already shows? The host allows
    /// it for frames that need no fresh pixels (not a screenshot's frame).
    public bool MayRest { get; set; }

    /// Whether the last <see cref="Render"/> drew; false when it rested and the window keeps its picture.
    public bool Drew { get; private set; }

    /// The next frame is drawn whatever it shows (the window was resized, uncovered or refreshed).
    public void Refresh() => memory.Forget();

    public void Render(RenderFrame frame)
    {
        // Two unchanged frames in a row: both of the window's buffers hold this picture, so leaving them
        // alone shows the same thing as drawing it again. The overlay shows the frame rate, so it draws.
        unchangedFrames = memory.SameAsLast(frame) ? unchangedFrames + 1 : 0;
        Drew = !(MayRest && !DebugLines && unchangedFrames >= 2);
        if (!Drew)
        {
            return;
        }

        height = Raylib.GetRenderHeight();
        origin = new Vector2(PlayArea.X, PlayArea.Y);
        switches = 0;
        lastTexture = uint.MaxValue;
        Raylib.ClearBackground(ToRaylib(frame.Background));
        if (frame.Camera != null)
        {
            DrawWorld(frame.World, frame.Camera);
        }

        DrawUi(frame.Ui);
        if (DebugLines)
        {
            DrawDebugOverlay(frame);
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        if (greyLoaded)
        {
            Raylib.UnloadShader(grey);
        }
    }

    private void DrawWorld(WorldDrawList world, Camera camera)
    {
        var screen = Screen.Size;
        foreach (ref readonly var item in world.Items)
        {
            var sprite = item.Sprite;
            var size = sprite.Size;
            var min = -sprite.Pivot * size;
            var max = min + size;
            var uv = SpriteUv(sprite, item.FlipX, item.FlipY);
            var bl = camera.WorldToScreen(Vector3.Transform(new Vector3(min.X, min.Y, 0), item.World), screen);
            var tl = camera.WorldToScreen(Vector3.Transform(new Vector3(min.X, max.Y, 0), item.World), screen);
            var tr = camera.WorldToScreen(Vector3.Transform(new Vector3(max.X, max.Y, 0), item.World), screen);
            var br = camera.WorldToScreen(Vector3.Transform(new Vector3(max.X, min.Y, 0), item.World), screen);
            Quad(textures.IdOf(sprite.Texture), bl, tl, tr, br, new Vector2(uv.X, uv.W), new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.Y), new Vector2(uv.Z, uv.W), item.Color);
        }
    }

    private void DrawUi(UiDrawList ui)
    {
        // Interface parked off screen (a popup before it slides in) must not show beside a narrow play area.
        var screen = new RectangleF(0, 0, PlayArea.Width, PlayArea.Height);
        var clip = screen;
        Scissor(clip);
        // The whole window in play-area coordinates, for the backdrops that fill it.
        var window = new RectangleF(-origin.X, -origin.Y, Raylib.GetRenderWidth(), height);
        foreach (ref readonly var item in ui.Items)
        {
            var wanted = item.FillsWindow ? window : item.Clipped ? Intersect(item.Clip, screen) : screen;
            if (wanted != clip)
            {
                clip = wanted;
                Scissor(clip);
            }

            SetGrey(item.Grey);
            if (item.FillsWindow)
            {
                var (bl, tl, tr, br) = (new Vector2(window.X, window.Y), new Vector2(window.X, window.YMax), new Vector2(window.XMax, window.YMax), new Vector2(window.XMax, window.Y));
                Quad(textures.IdOf(item.Texture), bl, tl, tr, br, item.V0.Uv, item.V1.Uv, item.V2.Uv, item.V3.Uv, item.Color);
            }
            else if (item.Kind == UiItemKind.Quad)
            {
                Quad(textures.IdOf(item.Texture), item.V0.Position, item.V1.Position, item.V2.Position, item.V3.Position, item.V0.Uv, item.V1.Uv, item.V2.Uv, item.V3.Uv, item.Color);
            }
            else
            {
                DrawText(item);
            }
        }

        SetGrey(false);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    private void Scissor(RectangleF clip)
    {
        Rlgl.DrawRenderBatchActive();
        var x = (int)MathF.Floor(clip.X + origin.X);
        var top = (int)MathF.Floor(height - (clip.YMax + origin.Y));
        Raylib.BeginScissorMode(x, top, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectangleF(x, y, MathF.Max(0, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0, MathF.Min(a.YMax, b.YMax) - y));
    }

    private void DrawText(in UiDrawItem item)
    {
        var left = MathF.Min(item.V0.Position.X, item.V1.Position.X);
        var right = MathF.Max(item.V2.Position.X, item.V3.Position.X);
        var bottom = MathF.Min(item.V0.Position.Y, item.V3.Position.Y);
        var top = MathF.Max(item.V1.Position.Y, item.V2.Position.Y);
        var width = right - left;
        // Most texts are one line that fits: drawn as they are, without a trip through the line
        // breaker and its cache, so a text that changes every frame (a countdown) costs no strings.
        var single = !item.Text.Contains('\n') && (!item.Wrap || fonts.LineWidth(item.Text, item.Font, item.FontSize) <= width);
        var lines = single ? null : fonts.Lines(item.Text, item.Font, item.FontSize, item.Wrap ? width : float.PositiveInfinity);
        var count = lines?.Count ?? 1;
        var lineHeight = item.FontSize * TextMetrics.LineHeight * item.LineSpacing;
        var block = count * lineHeight;
        var column = (int)item.Alignment % 3;
        var row = (int)item.Alignment / 3;
        var firstTop = row switch
        {
            0 => top,
            1 => (top + bottom) / 2f + block / 2f,
            _ => bottom + block,
        };
        var color = ToRaylib(item.Color);
        for (var i = 0; i < count; i++)
        {
            var line = lines?[i] ?? item.Text;
            var lineWidth = fonts.LineWidth(line, item.Font, item.FontSize);
            var x = column switch
            {
                0 => left,
                1 => (left + right - lineWidth) / 2f,
                _ => right - lineWidth,
            };
            var y = firstTop - i * lineHeight - (lineHeight - item.FontSize) / 2f;
            lastTexture = uint.MaxValue;
            if (++switches >= MaxSwitchesPerBatch)
            {
                Rlgl.DrawRenderBatchActive();
                switches = 0;
            }

            fonts.DrawLine(line, item.Font, item.FontSize, Flip(new Vector2(MathF.Round(x), MathF.Round(y))), color);
        }
    }

    // F3: the play area's edge, each sprite's quad, the scene's debug lines, and a few figures.
    private void DrawDebugOverlay(RenderFrame frame)
    {
        Rlgl.DrawRenderBatchActive();
        var outline = new RColor(230, 60, 60, 255);
        Raylib.DrawRectangleLinesEx(new Rectangle(origin.X, height - origin.Y - PlayArea.Height, PlayArea.Width, PlayArea.Height), 2f, outline);
        if (frame.Camera is { } camera)
        {
            var screen = Screen.Size;
            var quad = new RColor(40, 120, 220, 200);
            foreach (ref readonly var item in frame.World.Items)
            {
                var min = -item.Sprite.Pivot * item.Sprite.Size;
                var max = min + item.Sprite.Size;
                var bl = Flip(camera.WorldToScreen(Vector3.Transform(new Vector3(min.X, min.Y, 0), item.World), screen));
                var tl = Flip(camera.WorldToScreen(Vector3.Transform(new Vector3(min.X, max.Y, 0), item.World), screen));
                var tr = Flip(camera.WorldToScreen(Vector3.Transform(new Vector3(max.X, max.Y, 0), item.World), screen));
                var br = Flip(camera.WorldToScreen(Vector3.Transform(new Vector3(max.X, min.Y, 0), item.World), screen));
                Raylib.DrawLineV(bl, tl, quad);
                Raylib.DrawLineV(tl, tr, quad);
                Raylib.DrawLineV(tr, br, quad);
                Raylib.DrawLineV(br, bl, quad);
            }

            foreach (var line in Purrnook.Engine.DebugLines.Current)
            {
                Raylib.DrawLineV(Flip(camera.WorldToScreen(line.From)), Flip(camera.WorldToScreen(line.To)), ToRaylib(line.Color));
            }
        }

        if (--statsAge <= 0)
        {
            // Formatted every 30 frames, so the overlay itself does not allocate every frame.
            var now = Raylib.GetTime();
            var fps = statsSince > 0 ? 30 / (now - statsSince) : 0;
            statsSince = now;
            statsAge = 30;
            stats = $"{fps:0} fps  window {Raylib.GetRenderWidth()}x{height}  play area {PlayArea.Width}x{PlayArea.Height}  sprites {frame.World.Count}  ui {frame.Ui.Count}";
        }

        Raylib.DrawRectangle(0, 0, Raylib.MeasureText(stats, 16) + 12, 24, new RColor(0, 0, 0, 160));
        Raylib.DrawText(stats, 6, 4, 16, new RColor(255, 255, 255, 255));
    }

    private void SetGrey(bool wanted)
    {
        if (wanted == greyActive)
        {
            return;
        }

        if (wanted && !greyLoaded)
        {
            grey = GreyShader.Load();
            greyLoaded = true;
        }

        if (wanted)
        {
            Raylib.BeginShaderMode(grey);
        }
        else
        {
            Raylib.EndShaderMode();
        }

        greyActive = wanted;
    }

    // Corners in engine screen space (y up), in the order bottom left, top left, top right, bottom right.
    private void Quad(uint texture, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Vector2 uvBl, Vector2 uvTl, Vector2 uvTr, Vector2 uvBr, Color color)
    {
        // Each texture switch is a draw call, and the batch holds a limited number of them: flush it
        // ourselves well before the limit, or later quads of the frame are silently lost.
        if (texture != lastTexture && ++switches >= MaxSwitchesPerBatch)
        {
            Rlgl.DrawRenderBatchActive();
            switches = 0;
        }

        lastTexture = texture;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        Vertex(tl, uvTl);
        Vertex(bl, uvBl);
        Vertex(br, uvBr);
        Vertex(tr, uvTr);
        Rlgl.End();
    }

    private void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        var window = Flip(position);
        Rlgl.Vertex2f(window.X, window.Y);
    }

    private Vector2 Flip(Vector2 point) => new(point.X + origin.X, height - (point.Y + origin.Y));

    // The sprite's region as (u left, v top, u right, v bottom), swapped for flips.
    private static Vector4 SpriteUv(Sprite sprite, bool flipX, bool flipY)
    {
        var t = sprite.Texture;
        var r = sprite.Region;
        var u0 = r.X / t.Width;
        var u1 = r.XMax / t.Width;
        var v0 = r.Y / t.Height;
        var v1 = r.YMax / t.Height;
        return new Vector4(flipX ? u1 : u0, flipY ? v1 : v0, flipX ? u0 : u1, flipY ? v0 : v1);
    }

    private static RColor ToRaylib(Color c) =>
        new((byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));
}

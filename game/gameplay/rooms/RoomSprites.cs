using Purrnook.Engine.Rendering;

namespace Dev.Scripts.GamePlay.Rooms;

/// Turns an art name and a height in world units into a sprite. The window host rasterises our SVG
/// art; without one (headless runs, tests) each name becomes a plain square of that height, which is
/// all that play logic needs: its size.
public static class RoomSprites
{
    private static readonly Func<string, float, Sprite> Plain = static (name, height) =>
        new Sprite(name, Texture.White, pixelsPerUnit: 1f / MathF.Max(height, 0.01f));

    public static Func<string, float, Sprite> Source { get; set; } = Plain;

    public static Sprite Get(string name, float worldHeight) => Source(name, worldHeight);

    public static void Reset() => Source = Plain;
}

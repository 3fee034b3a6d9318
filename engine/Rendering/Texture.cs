namespace Purrnook.Engine.Rendering;

/// An image the backend can draw: its size, optionally its pixels (straight RGBA, row 0 at the top),
/// and the backend's own handle once uploaded. Changing the pixels bumps <see cref="Version"/>.
public sealed class Texture
{
    private byte[]? pixels;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width}×{height}.");
        }

        if (pixels != null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' of {width}×{height} needs {width * height * 4} bytes of RGBA, not {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels
    {
        get => pixels;
        set
        {
            pixels = value;
            Version++;
        }
    }

    public int Version { get; private set; }

    /// Drops the pixels once a backend holds its own copy (on the GPU), without counting as a change:
    /// a room's art would otherwise sit in memory twice. Only a backend that has uploaded may call it.
    public void ReleasePixels() => pixels = null;

    /// Whatever the backend keeps for this texture (a GPU id); null until it has uploaded it.
    public object? BackendHandle { get; set; }

    /// A one-pixel white texture, tinted by renderers to draw plain shapes.
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);

    public override string ToString() => $"Texture '{Name}' {Width}×{Height}";
}

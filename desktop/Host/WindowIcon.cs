using Purrnook.Desktop.Art;
using Raylib_cs;

namespace Purrnook.Desktop.Host;

/// The cat on the window's title bar and task switcher, from our own icon art.
internal static unsafe class WindowIcon
{
    public static void Set(ArtLibrary art)
    {
        var icon = art.Get("icon", 128);
        if (icon.Pixels == null)
        {
            return;
        }

        fixed (byte* pixels = icon.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}

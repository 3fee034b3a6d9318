using System.Numerics;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Engine.Rendering;

/// Turns an art name and the size it is shown at into a sprite: the source picks the pixel height from
/// the play area's pixel density, so game code only ever says how big a thing is in world or canvas units.
/// Sprites are cached by name and size. A name that is invalid or cannot be loaded gives a placeholder
/// of the asked size and one error per name. Safe to call from a loading thread.
public abstract class SpriteSource
{
    /// Canvas units of the play area's height, from the runtime's play-area shape.
    public static float CanvasHeight => Services.PlayAreaShape.Current.Height;

    // Interface art is prepared for at least a 1080-pixel play area, so a window made bigger later is
    // still sharp; it is small, so the headroom costs little.
    private const float MinimumPlayAreaHeight = 1080f;

    // Headroom for the interface's pop tweens, which show a sprite a little larger than its resting size.
    private const float Oversample = 1.25f;

    private readonly Dictionary<(string Name, float Height, Vector4 Border, bool Ui), Sprite> sprites = [];
    private readonly HashSet<string> reported = [];
    private readonly Lock gate = new();

    /// World units the closest framing of the world camera shows from the play area's bottom to its
    /// top: the game sets it, and world art is drawn at exactly the density that framing needs.
    public float WorldViewHeight { get; set; } = 10f;

    /// Screen pixels per world unit in the closest framing at the play area's real size. World art is
    /// the big art (a room's backdrop runs past the play area), so it gets no floor and no headroom:
    /// a pixel more per unit costs megabytes per backdrop.
    public float WorldPixelsPerUnit => MathF.Max(Screen.DeviceSafeArea.Height, 1f) / WorldViewHeight;

    /// Screen pixels per canvas unit at the current play-area size (never below the 1080-pixel floor).
    public float CanvasPixelsPerUnit => MathF.Max(Screen.DeviceSafeArea.Height, MinimumPlayAreaHeight) / CanvasHeight;

    /// A world sprite <paramref name="worldHeight"/> units tall, its pivot at the centre.
    public Sprite Get(string artName, float worldHeight)
    {
        CheckHeight(worldHeight, nameof(worldHeight));
        return Cached((artName, worldHeight, Vector4.Zero, false), PixelHeightFor(worldHeight * WorldPixelsPerUnit, oversample: 1f), texture =>
            new Sprite(artName, texture, pixelsPerUnit: texture.Height / worldHeight));
    }

    /// An interface sprite whose natural height is <paramref name="canvasHeight"/> canvas units; nine-slice
    /// <paramref name="border"/> (left, bottom, right, top) is in canvas units at that height too.
    public Sprite GetUi(string artName, float canvasHeight, Vector4 border = default)
    {
        CheckHeight(canvasHeight, nameof(canvasHeight));
        return Cached((artName, canvasHeight, border, true), PixelHeightFor(canvasHeight * CanvasPixelsPerUnit, Oversample), texture =>
        {
            // An image draws 100 / PixelsPerUnit canvas units per texture pixel.
            var pixelsPerCanvasUnit = texture.Height / canvasHeight;
            return new Sprite(artName, texture, pixelsPerUnit: 100f * pixelsPerCanvasUnit, border: border * pixelsPerCanvasUnit);
        });
    }

    /// Reads a picture the game saved itself (a PNG under the data folder) at most
    /// <paramref name="maxHeight"/> pixels tall. Decoding needs the window's image library, so without
    /// a window this gives null and says why.
    public virtual Texture? LoadPicture(string path, int maxHeight, out string? problem)
    {
        problem = "pictures are only read in the window";
        return null;
    }

    /// Forgets every sprite of the art, so the next request draws the file again (after it changed on
    /// disk), unless the file no longer draws: then everything stays as it was and the reason is returned.
    public string? Forget(string artName)
    {
        List<KeyValuePair<(string Name, float Height, Vector4 Border, bool Ui), Sprite>> forgotten;
        lock (gate)
        {
            forgotten = [.. sprites.Where(k => k.Key.Name == artName)];
            foreach (var (key, _) in forgotten)
            {
                sprites.Remove(key);
            }
        }

        ForgetPixels(artName);
        // A small probe: a picture that no longer reads must not replace the one on screen by a placeholder.
        if (Load(artName, 8, out var problem) == null)
        {
            lock (gate)
            {
                foreach (var (key, sprite) in forgotten)
                {
                    sprites[key] = sprite;
                }
            }

            return problem ?? "it cannot be drawn";
        }

        lock (gate)
        {
            reported.Remove(artName);
        }

        return null;
    }

    /// Forgets every sprite whose art name matches, without probing the files: for art that now means
    /// other files (a player's room's own pictures, once another room is open).
    public void ForgetWhere(Func<string, bool> matches)
    {
        List<string> names;
        lock (gate)
        {
            names = [.. sprites.Keys.Select(k => k.Name).Where(matches).Distinct()];
            foreach (var key in sprites.Keys.Where(k => matches(k.Name)).ToList())
            {
                sprites.Remove(key);
            }

            reported.RemoveWhere(n => matches(n));
        }

        foreach (var name in names)
        {
            ForgetPixels(name);
        }
    }

    /// Drops whatever pixels of the art the source keeps itself.
    protected virtual void ForgetPixels(string artName)
    {
    }

    /// The art at <paramref name="pixelHeight"/> (aspect kept), or null with the reason it cannot be had.
    protected abstract Texture? Load(string artName, int pixelHeight, out string? problem);

    /// Pixel heights step by 8 so nearby sizes share one rasterised texture.
    internal static int PixelHeightFor(float screenPixels, float oversample)
    {
        var wanted = MathF.Ceiling(screenPixels * oversample / 8f) * 8f;
        return (int)Math.Clamp(wanted, 8f, 4096f);
    }

    private Sprite Cached((string Name, float Height, Vector4 Border, bool Ui) key, int pixelHeight, Func<Texture, Sprite> make)
    {
        lock (gate)
        {
            if (sprites.TryGetValue(key, out var known))
            {
                return known;
            }
        }

        string? problem = "the name is not a valid art name";
        var texture = ContentName.IsValid(key.Name) ? Load(key.Name, pixelHeight, out problem) : null;
        if (texture == null)
        {
            Report(key.Name, problem);
            texture = Placeholder(key.Name, pixelHeight);
        }

        var sprite = make(texture);
        lock (gate)
        {
            return sprites.TryAdd(key, sprite) ? sprite : sprites[key];
        }
    }

    private void Report(string name, string? problem)
    {
        lock (gate)
        {
            if (!reported.Add(name))
            {
                return;
            }
        }

        EngineLog.Error($"Art '{name}' could not be loaded ({problem ?? "unknown reason"}); showing a placeholder.");
    }

    private static void CheckHeight(float height, string parameter)
    {
        if (!(height > 0f) || float.IsInfinity(height))
        {
            throw new ArgumentOutOfRangeException(parameter, height, "A sprite needs a positive, finite height.");
        }
    }

    // Magenta and white squares: impossible to mistake for real art.
    private static Texture Placeholder(string name, int pixelHeight)
    {
        var size = Math.Clamp(pixelHeight, 8, 256);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var white = ((x * 8 / size) + (y * 8 / size)) % 2 == 1;
                var i = (y * size + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = (byte)(white ? 255 : 0);
                pixels[i + 2] = 255;
                pixels[i + 3] = 255;
            }
        }

        return new Texture(name + " (missing)", size, size, pixels);
    }
}

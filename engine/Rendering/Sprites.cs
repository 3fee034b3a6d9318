using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// Game code's way to art: a name under content/art without ".svg" ("rooms/01-tutorial/mug") and the
/// size it is shown at. The running game's source decides the pixels (the window rasterises for its
/// density; headless runs make plain textures of the same size).
public static class Sprites
{
    /// A world sprite <paramref name="worldHeight"/> units tall, pivot at its centre.
    public static Sprite Get(string artName, float worldHeight) => Runtime.Require().Sprites.Get(artName, worldHeight);

    /// An interface sprite whose natural height is <paramref name="canvasHeight"/> canvas units, with
    /// nine-slice borders in canvas units (left, bottom, right, top).
    public static Sprite Ui(string artName, float canvasHeight, Vector4 border = default) =>
        Runtime.Require().Sprites.GetUi(artName, canvasHeight, border);

    /// Draws the art again from its file and puts the new sprites on every renderer and image showing
    /// the old ones, so a picture changed on disk changes on screen. A file that no longer draws keeps
    /// the old pictures: false and the reason.
    public static bool Reload(string artName, out string? problem)
    {
        var source = Runtime.Require().Sprites;
        var renderers = EngineObject.FindAll<SpriteRenderer>(includeInactive: true).Where(r => r.Sprite?.Name == artName).ToList();
        var images = EngineObject.FindAll<UI.Image>(includeInactive: true).Where(i => i.Sprite?.Name == artName).ToList();
        problem = source.Forget(artName);
        if (problem != null)
        {
            return false;
        }

        var fresh = new Dictionary<Sprite, Sprite>();
        foreach (var renderer in renderers)
        {
            var old = renderer.Sprite!;
            renderer.Sprite = fresh.TryGetValue(old, out var known) ? known : fresh[old] = source.Get(artName, old.Size.Y);
        }

        foreach (var image in images)
        {
            // An interface sprite is its canvas height over 100 units tall; its border scales with it.
            var old = image.Sprite!;
            var scale = old.Texture.Height > 0 ? 1f / (old.Texture.Height / (old.Size.Y * 100f)) : 1f;
            image.Sprite = fresh.TryGetValue(old, out var known) ? known : fresh[old] = source.GetUi(artName, old.Size.Y * 100f, old.Border * scale);
        }

        return true;
    }
}

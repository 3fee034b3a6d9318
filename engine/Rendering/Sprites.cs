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
}

namespace Purrnook.Engine.UI;

/// How a graphic is shaded; the grey effect swaps an image to <see cref="Greyscale"/>.
public sealed record UiMaterial(string Name, bool Grey = false)
{
    public static UiMaterial Default { get; } = new("Default");

    public static UiMaterial Greyscale { get; } = new("Greyscale", Grey: true);
}

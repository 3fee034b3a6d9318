using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.UI;

/// Draws the particle system on the same interface object with its canvas, so effects on a popup sort
/// with the popup and fade with its canvas groups. Sizes, speeds and gravity are then in canvas units.
public sealed class ParticleGraphic : Graphic
{
    private ParticleSystem? system;

    public ParticleGraphic() => RaycastTarget = false;

    internal override void Populate(UiDrawList list, float groupAlpha)
    {
        if (system == null || system.IsDestroyed)
        {
            system = Get<ParticleSystem>();
        }

        system?.CollectCanvasQuads(list, FinalColor(groupAlpha), Material.Grey);
    }
}

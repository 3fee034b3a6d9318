using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.UI;

/// Fades, disables or makes click-through a whole subtree. Nested groups multiply their alpha and
/// combine their flags (all must allow).
public class CanvasGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// The group's effect on one object: the product and conjunction of every enabled group above it.
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Effective(SceneObject target)
    {
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        for (var node = target; node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    alpha *= group.Alpha;
                    interactable &= group.Interactable;
                    blocks &= group.BlocksRaycasts;
                }
            }
        }

        return (alpha, interactable, blocks);
    }
}

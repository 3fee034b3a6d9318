using Purrnook.Engine;

namespace Tarnvel.UI.Popups;

/// Marks a layer drawn over every scene's popups that the player must answer first (a consent question,
/// a full-screen ad, a store's question, a notice): while one is shown, no popup controller hands the
/// keys to its top popup. It holds them from being enabled to being disabled, so hiding the layer's
/// object gives them back and a layer can never keep them by being forgotten.
public sealed class KeyHolder : Component
{
    private static readonly List<KeyHolder> Holding = [];
    private Runtime? runtime;

    /// Whether a layer of the running game holds the keys now.
    public static bool AnyHolding
    {
        get
        {
            // A layer left by an earlier runtime (a finished test) holds nothing in this one.
            Holding.RemoveAll(h => h.runtime != Runtime.Current);
            return Holding.Count > 0;
        }
    }

    protected override void OnEnabled()
    {
        runtime = Runtime.Current;
        Holding.Add(this);
    }

    protected override void OnDisabled() => Holding.Remove(this);
}

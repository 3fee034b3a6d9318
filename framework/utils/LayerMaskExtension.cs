using System.Numerics;

namespace Tarnvel.Utils;

public static class LayerMaskExtension
{
    /// The layer of a one-layer mask (the highest layer of a wider one); −1 for the empty mask.
    public static int ToLayerIndex(this int layerMask) => layerMask == 0 ? -1 : BitOperations.Log2((uint)layerMask);
}

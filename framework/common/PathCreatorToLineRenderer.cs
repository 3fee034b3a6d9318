using Purrnook.Engine;

namespace Tarnvel.Common;

/// Holds the spacing for turning an authored path into a line; the game draws no such lines, so it
/// does nothing.
public class PathCreatorToLineRenderer : Component
{
    public float segmentDistance = 0.1f;

    public void Setup()
    {
    }
}

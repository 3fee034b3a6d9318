using System.Numerics;

namespace Tarnvel.Events;

/// Where granted coins start their flight, and what to do once they have all arrived.
public class FlyCoinData
{
    public Vector2 Position;
    public Action? OnCompleted;

    public FlyCoinData(Vector2 position, Action? action)
    {
        Position = position;
        OnCompleted = action;
    }
}

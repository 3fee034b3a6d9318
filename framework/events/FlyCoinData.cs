using System.Numerics;

namespace Tarnvel.Events;

/// Where granted coins start their flight, and what to do once they have all arrived.
public class FlyCoinData
{
    public Vector2 Position;
    public Action? OnCompleted;
    private bool completed;

    public FlyCoinData(Vector2 position, Action? action)
    {
        Position = position;
        OnCompleted = action;
    }

    /// Runs the callback the first time a receiver reports that its coins arrived; later reports do
    /// nothing, so a payload shown by several coin counters completes its flow exactly once.
    public void Complete()
    {
        if (completed)
        {
            return;
        }

        completed = true;
        OnCompleted?.Invoke();
    }
}

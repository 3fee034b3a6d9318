using System.Numerics;

namespace Tarnvel.Events;

/// Where granted coins start their flight, and what to do once they have all arrived.
public class FlyCoinData
{
    public Vector2 Position;
    public Action? OnCompleted;

    // the coins the flight stands for, shown as "+N" where it starts; 0 shows no number
    public int Amount;
    private bool completed;

    public FlyCoinData(Vector2 position, Action? action, int amount = 0)
    {
        Position = position;
        OnCompleted = action;
        Amount = amount;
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

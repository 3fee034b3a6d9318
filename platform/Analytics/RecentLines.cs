namespace Purrnook.Platform.Analytics;

/// The last few hundred records, oldest first, for tests and the debug overlay.
public sealed class RecentLines<T>(int capacity)
{
    private readonly Queue<T> items = new(capacity);

    public int Count => items.Count;

    public void Add(T item)
    {
        if (items.Count == capacity)
        {
            items.Dequeue();
        }

        items.Enqueue(item);
    }

    public IReadOnlyList<T> ToList() => [.. items];

    public void Clear() => items.Clear();
}

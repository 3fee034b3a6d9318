using System.Collections;
using Tarnvel.Core;

namespace Tarnvel.Collections;

/// A shared list of members, held by reference like a channel. Components add themselves while enabled;
/// duplicates are allowed. With <see cref="clearOnPlay"/> (the default) it starts empty at each load.
public class BaseCollection<T> : BaseSO, IEnumerable<T>
{
    public bool clearOnPlay = true;
    public List<T> list = [];

    public T this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public IList<T> List => list;

    public Type Type => typeof(T);

    public int Count => list.Count;

    public void Add(T obj) => list.Add(obj);

    public void Remove(T obj) => list.Remove(obj);

    public void Clear() => list.Clear();

    public bool Contains(T value) => list.Contains(value);

    public int IndexOf(T value) => list.IndexOf(value);

    public void RemoveAt(int index) => list.RemoveAt(index);

    public void Insert(int index, T value) => list.Insert(index, value);

    public T[] ToArray() => list.ToArray();

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();

    public override string ToString() => $"Collection<{typeof(T).FullName}>({list.Count})";

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        if (clearOnPlay)
        {
            Clear();
        }
    }
}

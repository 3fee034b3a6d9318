namespace Tarnvel.Variables;

/// A field that is either a constant or a link to a shared variable, as authored.
[Serializable]
public class BaseReference<T, V> : BaseReference, IReference<T, V>
    where V : BaseVariable<T>
{
    public bool useVariable;
    public T constantValue = default!;
    public V variable = null!;

    public T Value
    {
        get => useVariable ? variable.Value : constantValue;
        set
        {
            if (useVariable)
            {
                variable.Value = value;
            }
            else
            {
                constantValue = value;
            }
        }
    }

    public override string ToString() => Value?.ToString() ?? "";
}

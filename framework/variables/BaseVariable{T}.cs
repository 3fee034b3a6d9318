using Purrnook.Engine.Logging;
using Tarnvel.DataStorage;
using Tarnvel.Events;

namespace Tarnvel.Variables;

/// A channel that holds a value. A savable variable keeps its value in the game data under its id and
/// saves the whole store on every assignment; any variable with <see cref="isRaiseEvent"/> raises its
/// new value on every assignment, changed or not.
public class BaseVariable<T> : BaseEvent<T>, IVariable<T>
{
    public T initializeValue = default!;
    public bool isSavable;
    public bool isRaiseEvent;

    [NonSerialized]
    public T runtimeValue = default!;

    public T Value
    {
        get => isSavable ? GameData.Get(id, initializeValue) : runtimeValue;
        set
        {
            if (isSavable)
            {
                GameData.Set(id, value);
                GameData.Save();
            }
            else
            {
                runtimeValue = value;
            }

            if (isRaiseEvent)
            {
                Raise(value);
            }
        }
    }

    public override string ToString() => Value?.ToString() ?? "";

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        runtimeValue = initializeValue;
    }

    /// The id is the storage key, so it must match the asset's name.
    protected override void OnBeforeSave()
    {
        if (Name != id)
        {
            EngineLog.Error("Variable error: " + Name);
        }
    }
}

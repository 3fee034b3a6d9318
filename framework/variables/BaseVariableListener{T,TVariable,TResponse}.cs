using Tarnvel.Events;

namespace Tarnvel.Variables;

/// Listens to a variable; with <see cref="setOnEnable"/> the response also gets the current value at once.
public class BaseVariableListener<T, TVariable, TResponse> : BaseEventListener<T, TVariable, TResponse>
    where TVariable : BaseVariable<T>
    where TResponse : BaseEventResponse<T>, new()
{
    public bool setOnEnable;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (setOnEnable)
        {
            OnEventRaised(@event.Value);
        }
    }
}

using Purrnook.Engine;

namespace Tarnvel.Events;

/// The authored response of a listener with payload: each call receives the raised value.
public class BaseEventResponse<T> : CallbackList<T>, IEventResponse
{
}

using Purrnook.Engine;

namespace Tarnvel.Events;

/// The authored response of a listener without payload: calls made in list order.
public class BaseEventResponse : CallbackList, IEventResponse
{
}

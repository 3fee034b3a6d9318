/*
 * Defines the receiver that an IEvent<T> channel accepts, notified with the raised value.
 */
namespace Tarnvel.Events;

public interface IEventListener<T>
{
    void OnEventRaised(T value);
}

/*
 * Defines a channel with a payload; it does not extend the payload-free IEvent.
 */
namespace Tarnvel.Events;

public interface IEvent<T>
{
    void Raise(T value);

    void AddListener(IEventListener<T> listener);

    void RemoveListener(IEventListener<T> listener);

    void RemoveAll();
}

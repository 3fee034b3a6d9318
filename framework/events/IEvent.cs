/*
 * Defines a payload-free channel: listeners are added and removed, and Raise takes no argument.
 */
namespace Tarnvel.Events;

public interface IEvent
{
    void Raise();

    void AddListener(IEventListener listener);

    void RemoveListener(IEventListener listener);

    void RemoveAll();
}

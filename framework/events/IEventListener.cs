/*
 * Defines the receiver that an IEvent channel accepts, notified without any value.
 */
namespace Tarnvel.Events;

public interface IEventListener
{
    void OnEventRaised();
}

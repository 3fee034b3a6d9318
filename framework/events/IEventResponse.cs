namespace Tarnvel.Events;

/// Marks the response lists that listener components invoke.
public interface IEventResponse
{
}

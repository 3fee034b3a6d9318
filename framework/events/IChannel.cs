namespace Tarnvel.Events;

/// Any channel, whatever its payload, as the wiring map sees it: its name and who listens right now.
public interface IChannel
{
    string Name { get; }

    /// The listeners subscribed at this moment, oldest first.
    IEnumerable<object> Listeners { get; }
}

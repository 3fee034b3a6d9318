using Tarnvel.Core;
using Tarnvel.Events;

namespace Tarnvel.RemoteConfig;

/// The framework's typed-configuration holder: a set of entries and a channel raised on fetch.
public class RemoteConfig : BaseMono
{
    // raises: whoever wants to re-read the entries after a fetch listens
    public Event remoteConfigFetchedEvent = null!;
    public Config[] configs = [];

    public void Fetch() => remoteConfigFetchedEvent.Raise();
}

using Dev.Scripts.Controller;

namespace Tarnvel.Events;

/// The sound-effect channel. It carries the game's own <see cref="AudioSfx"/>, so it lives with the game
/// while keeping the framework's channel namespace.
public class AudioSFXEvent : BaseEvent<AudioSfx>
{
}

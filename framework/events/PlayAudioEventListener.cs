/*
 * Binds AudioClip payloads to PlayAudioEvent as the channel and PlayAudioEventResponse as the
 * reaction.
 */
using Purrnook.Engine.Audio;

namespace Tarnvel.Events;

public class PlayAudioEventListener : BaseEventListener<AudioClip, PlayAudioEvent, PlayAudioEventResponse>
{
}

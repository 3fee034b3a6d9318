/*
 * Closes BaseEventResponse over AudioClip, the response type that PlayAudioEventListener names.
 */
using Purrnook.Engine.Audio;

namespace Tarnvel.Events;

public class PlayAudioEventResponse : BaseEventResponse<AudioClip>
{
}

/*
 * Closes BaseEvent over AudioClip, so a raise names the clip it concerns.
 */
using Purrnook.Engine.Audio;

namespace Tarnvel.Events;

public class PlayAudioEvent : BaseEvent<AudioClip>
{
}

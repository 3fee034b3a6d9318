/*
 * Closes BaseReference over AudioClip, so one field takes a constant clip or an AudioClipVariable.
 */
using Purrnook.Engine.Audio;

namespace Tarnvel.Variables;

[Serializable]
public class AudioClipReference : BaseReference<AudioClip, AudioClipVariable>
{
}

/*
 * Shares an AudioClip through BaseVariable, starting from initializeValue when the asset loads.
 */
using Purrnook.Engine.Audio;

namespace Tarnvel.Variables;

public class AudioClipVariable : BaseVariable<AudioClip>
{
}

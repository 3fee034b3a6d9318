/*
 * Fixes the base response's payload to AudioSfx, matching AudioSFXEvent and AudioSFXEventListener.
 */
using Dev.Scripts.Controller;
using Tarnvel.Events;

namespace Tarnvel.Scripts.Events;

public class AudioSFXEventResponse : BaseEventResponse<AudioSfx>
{
}

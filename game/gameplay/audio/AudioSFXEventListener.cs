/*
 * Ties the base listener to AudioSfx, its channel and response; behaviour is inherited.
 */
using Dev.Scripts.Controller;
using Tarnvel.Events;

namespace Tarnvel.Scripts.Events;

public class AudioSFXEventListener : BaseEventListener<AudioSfx, AudioSFXEvent, AudioSFXEventResponse>
{
}

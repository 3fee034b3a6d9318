/*
 * Binds SceneObject payloads to SceneObjectEvent as the channel and SceneObjectEventResponse as
 * the reaction.
 */
using Purrnook.Engine;
using Tarnvel.Events;

namespace Tarnvel.Scripts.Events;

public class SceneObjectEventListener : BaseEventListener<SceneObject, SceneObjectEvent, SceneObjectEventResponse>
{
}

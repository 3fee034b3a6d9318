/*
 * Closes BaseEventResponse over SceneObject, the response type that SceneObjectEventListener
 * names.
 */
using Purrnook.Engine;
using Tarnvel.Events;

namespace Tarnvel.Scripts.Events;

public class SceneObjectEventResponse : BaseEventResponse<SceneObject>
{
}

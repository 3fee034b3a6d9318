/*
 * Closes BaseEvent over SceneObject; it lives in Tarnvel.Scripts.Events, so users must import that
 * namespace.
 */
using Purrnook.Engine;
using Tarnvel.Events;

namespace Tarnvel.Scripts.Events;

public class SceneObjectEvent : BaseEvent<SceneObject>
{
}

/*
 * Closes BaseEvent over EngineObject, so the payload may be any type derived from it.
 */
using Purrnook.Engine;

namespace Tarnvel.Events;

public class ObjectEvent : BaseEvent<EngineObject>
{
}

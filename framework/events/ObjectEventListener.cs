/*
 * Binds EngineObject payloads to ObjectEvent as the channel and ObjectEventResponse as the
 * reaction.
 */
using Purrnook.Engine;

namespace Tarnvel.Events;

public class ObjectEventListener : BaseEventListener<EngineObject, ObjectEvent, ObjectEventResponse>
{
}

/*
 * Closes BaseEventResponse over EngineObject, the response type that ObjectEventListener names.
 */
using Purrnook.Engine;

namespace Tarnvel.Events;

public class ObjectEventResponse : BaseEventResponse<EngineObject>
{
}

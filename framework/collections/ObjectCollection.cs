/*
 * Fixes BaseCollection's member type to EngineObject, adding no behaviour of its own.
 */
using Purrnook.Engine;

namespace Tarnvel.Collections;

public class ObjectCollection : BaseCollection<EngineObject>
{
}

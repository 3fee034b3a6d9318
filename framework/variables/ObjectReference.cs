/*
 * Closes BaseReference over EngineObject, so the constant can hold any engine object type.
 */
using Purrnook.Engine;

namespace Tarnvel.Variables;

[Serializable]
public class ObjectReference : BaseReference<EngineObject, ObjectVariable>
{
}

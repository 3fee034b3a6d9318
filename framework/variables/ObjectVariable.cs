/*
 * Shares an EngineObject through BaseVariable; readers wanting a derived type must cast Value.
 */
using Purrnook.Engine;

namespace Tarnvel.Variables;

public class ObjectVariable : BaseVariable<EngineObject>
{
}

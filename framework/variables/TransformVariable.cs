/*
 * Shares a Transform through BaseVariable; unsaved, the assigned one lives only in runtimeValue.
 */
using Purrnook.Engine;

namespace Tarnvel.Variables;

public class TransformVariable : BaseVariable<Transform>
{
}

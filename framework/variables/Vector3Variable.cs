/*
 * Shares a Vector3 through BaseVariable; changing one component means assigning a whole new Value.
 */
using System.Numerics;

namespace Tarnvel.Variables;

public class Vector3Variable : BaseVariable<Vector3>
{
}

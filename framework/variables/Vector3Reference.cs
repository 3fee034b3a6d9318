/*
 * Closes BaseReference over the System.Numerics Vector3, as a constant or a Vector3Variable.
 */
using System.Numerics;

namespace Tarnvel.Variables;

[Serializable]
public class Vector3Reference : BaseReference<Vector3, Vector3Variable>
{
}

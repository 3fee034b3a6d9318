/*
 * Closes BaseEvent over Vector3 from System.Numerics, giving a channel with three float
 * components.
 */
using System.Numerics;

namespace Tarnvel.Events;

public class Vector3Event : BaseEvent<Vector3>
{
}

/*
 * Closes BaseEventResponse over System.Numerics.Vector3, the response type that
 * Vector3EventListener names.
 */
using System.Numerics;

namespace Tarnvel.Events;

public class Vector3EventResponse : BaseEventResponse<Vector3>
{
}

/*
 * Binds Vector3 payloads to Vector3Event as the channel and Vector3EventResponse as the reaction.
 */
using System.Numerics;

namespace Tarnvel.Events;

public class Vector3EventListener : BaseEventListener<Vector3, Vector3Event, Vector3EventResponse>
{
}

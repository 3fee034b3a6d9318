using System.Numerics;
using Purrnook.Engine.Physics;

namespace Tarnvel.Common;

/// One contact between two colliders, as a collision callback reports it.
public sealed record Collision(Collider2D Collider, Collider2D OtherCollider, Vector2 Point);

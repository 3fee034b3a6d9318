using System.Numerics;
using Purrnook.Engine;

namespace Tarnvel.Common;

/// Turns the object steadily about an axis on real time, so it keeps turning under a paused game
/// (the time scale at 0), as spinners on popups should.
public class Rotator : Component
{
    public float speed;
    public Vector3 axis = Vector3.UnitZ;
    public Space space = Space.Self;

    protected override void OnUpdate()
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), speed * Time.UnscaledDeltaTime * MathF.PI / 180f);
        if (space == Space.Self)
        {
            Transform.LocalRotation = Transform.LocalRotation * turn;
        }
        else
        {
            Transform.Rotation = turn * Transform.Rotation;
        }
    }
}

using Purrnook.Engine;
using Purrnook.Engine.Physics;

namespace Tarnvel.Common;

/// Hands contact callbacks on to code that does not sit on the collider's object, each only while its
/// event has subscribers. Our engine has overlap queries but no contact reports, so the trigger finds its
/// own: every physics step it asks which colliders touch the circle collider on its object and reports
/// enter, stay and exit. Without rigid bodies nothing collides, so the collision events are raised only
/// by whoever calls the On-collision methods.
public class Trigger : Component
{
    private readonly List<Collider2D> touching = [];
    private readonly List<Collider2D> found = [];
    private CircleCollider2D? area;

    public event Action<Collider2D>? TriggerEnterEvent;

    public event Action<Collider2D>? TriggerStayEvent;

    public event Action<Collider2D>? TriggerExitEvent;

    public event Action<Collision>? CollisionEnterEvent;

    public event Action<Collision>? CollisionStayEvent;

    public event Action<Collision>? CollisionExitEvent;

    public void OnTriggerEnter(Collider2D other) => TriggerEnterEvent?.Invoke(other);

    public void OnTriggerStay(Collider2D other) => TriggerStayEvent?.Invoke(other);

    public void OnTriggerExit(Collider2D other) => TriggerExitEvent?.Invoke(other);

    public void OnCollisionEnter(Collision collision) => CollisionEnterEvent?.Invoke(collision);

    public void OnCollisionStay(Collision collision) => CollisionStayEvent?.Invoke(collision);

    public void OnCollisionExit(Collision collision) => CollisionExitEvent?.Invoke(collision);

    protected override void OnEnabled() => area = Get<CircleCollider2D>();

    protected override void OnPhysicsStep()
    {
        if (area == null || !area.IsActiveAndEnabled || (TriggerEnterEvent == null && TriggerStayEvent == null && TriggerExitEvent == null))
        {
            return;
        }

        var scale = area.Transform.WorldScale;
        var radius = area.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Physics2D.OverlapCircle(area.WorldCenter, radius, found);
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (found[i].SceneObject == SceneObject)
            {
                found.RemoveAt(i);
            }
        }

        for (var i = touching.Count - 1; i >= 0; i--)
        {
            if (!found.Contains(touching[i]))
            {
                var gone = touching[i];
                touching.RemoveAt(i);
                OnTriggerExit(gone);
            }
        }

        foreach (var other in found)
        {
            if (touching.Contains(other))
            {
                OnTriggerStay(other);
            }
            else
            {
                touching.Add(other);
                OnTriggerEnter(other);
            }
        }
    }

    protected override void OnDisabled() => touching.Clear();
}

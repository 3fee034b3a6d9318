using System.Numerics;

namespace Purrnook.Engine;

/// Position, rotation and scale of a scene object relative to its parent, and the parent/child tree.
/// World values are derived and cached; any local change marks the subtree's cache stale.
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldStale = true;

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Transform Root => Parent == null ? this : Parent.Root;

    /// Virtual so a rectangle transform can turn a moved position back into its anchored position.
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPositionRaw(value);
    }

    /// Stores the local position without any layout reinterpretation.
    protected void SetLocalPositionRaw(Vector3 value)
    {
        localPosition = value;
        MarkStale();
    }

    /// Called after the parent changed (before any world position is restored).
    protected internal virtual void OnParentChanged()
    {
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    /// Local rotation as Euler angles in degrees (z first, then x, then y), each in [0, 360).
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 WorldEulerAngles
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// The world scale, ignoring the skew that rotated, non-uniformly scaled parents would add.
    public Vector3 WorldScale => Parent == null ? localScale : Parent.WorldScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    /// Sets the parent (null for a root). With <paramref name="keepWorld"/> the object stays where it is
    /// in the world; without it, its local values are kept and it moves with the new parent.
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent != null && (parent == this || parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{parent.SceneObject.Name}'.");
        }

        var position = Position;
        var rotation = Rotation;
        var scale = WorldScale;

        SceneObject.Reparent(parent);
        OnParentChanged();

        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = Parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        else
        {
            MarkStale();
        }
    }

    /// Position among the parent's children (or the scene's roots).
    public int SiblingIndex
    {
        get => Parent != null ? Parent.children.IndexOf(this) : SceneObject.RootIndex;
        set
        {
            if (Parent != null)
            {
                MoveInList(Parent.children, this, value);
            }
            else
            {
                SceneObject.RootIndex = value;
            }
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsDescendantOf(Transform ancestor)
    {
        for (var t = Parent; t != null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// The first child with the given name, or null.
    public Transform? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    internal void AttachChild(Transform child, int index = int.MaxValue)
    {
        child.Parent = this;
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        // Whatever world matrix the child cached belonged to its old parent (or none).
        child.MarkStale();
    }

    internal void DetachChild(Transform child)
    {
        children.Remove(child);
        child.Parent = null;
    }

    internal static void MoveInList<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    protected void MarkStale()
    {
        if (worldStale)
        {
            // Every descendant of a stale transform is stale already.
            return;
        }

        worldStale = true;
        foreach (var child in children)
        {
            child.MarkStale();
        }
    }

    private void Refresh()
    {
        if (!worldStale)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Concatenate(localRotation, Parent.Rotation);
        }

        worldStale = false;
    }

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;
}

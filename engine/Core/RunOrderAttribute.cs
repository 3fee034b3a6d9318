namespace Purrnook.Engine;

/// Sets when a component class is called relative to others in every lifecycle and per-frame phase:
/// lower values run first; classes without it run at 0. Inherited by derived classes.
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

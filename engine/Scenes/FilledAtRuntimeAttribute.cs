namespace Purrnook.Engine;

/// Marks a public field that no template fills: the component takes it from its own object when it
/// starts, or game code pairs it once running. The wiring check leaves it alone.
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class FilledAtRuntimeAttribute : Attribute
{
}

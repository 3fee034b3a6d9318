namespace Purrnook.Engine;

/// Marks a field or property that a template's builder (or the asset registry) must fill: what an editor
/// would have had set by hand. Left null, it fails the build with the template and the field named,
/// instead of a null reference frames later.
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class WiringAttribute : Attribute
{
}

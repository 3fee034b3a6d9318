namespace Tarnvel.Attributes;

/// Marks a string field whose value the id tooling derives from the object's name. It changes nothing
/// at run time.
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamedIdAttribute : Attribute
{
}

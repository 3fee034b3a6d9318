namespace Tarnvel.Attributes;

/// Marks a string field that the id tooling fills with a new identifier, optionally prefixed.
/// It changes nothing at run time.
[AttributeUsage(AttributeTargets.Field)]
public sealed class GUIDAttribute : Attribute
{
    public string prefix = "";

    public GUIDAttribute()
    {
    }

    public GUIDAttribute(string prefix) => this.prefix = prefix;
}

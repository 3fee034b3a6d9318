namespace Tarnvel.Variables;

/// Marker base of the reference field types.
[Serializable]
public class BaseReference : IReference
{
}

namespace Tarnvel.Variables;

/// Marks the reference field types.
public interface IReference
{
}

/*
 * Gives one Value over a constant or a variable; V only fixes the variable's type.
 */
namespace Tarnvel.Variables;

public interface IReference<T, V>
{
    T Value { get; set; }
}

/*
 * Exposes a variable's value; in BaseVariable, setting it can also save and raise an event.
 */
namespace Tarnvel.Variables;

public interface IVariable<T>
{
    T Value { get; set; }
}

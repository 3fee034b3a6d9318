/*
 * Shares a string through BaseVariable; its ToString gives empty text for a null value.
 */
namespace Tarnvel.Variables;

public class StringVariable : BaseVariable<string>
{
}

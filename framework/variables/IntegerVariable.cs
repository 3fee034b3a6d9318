/*
 * Shares an int through BaseVariable; a savable one reads initializeValue as its GameData
 * fallback.
 */
namespace Tarnvel.Variables;

public class IntegerVariable : BaseVariable<int>
{
}

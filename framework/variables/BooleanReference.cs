/*
 * Closes BaseReference over bool; useVariable picks between the constant and a BooleanVariable.
 */
namespace Tarnvel.Variables;

[Serializable]
public class BooleanReference : BaseReference<bool, BooleanVariable>
{
}

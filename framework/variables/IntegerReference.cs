/*
 * Closes BaseReference over int; with useVariable on, the constant is ignored but kept.
 */
namespace Tarnvel.Variables;

[Serializable]
public class IntegerReference : BaseReference<int, IntegerVariable>
{
}

/*
 * Shares a bool through BaseVariable, kept in GameData under its id when savable.
 */
namespace Tarnvel.Variables;

public class BooleanVariable : BaseVariable<bool>
{
}

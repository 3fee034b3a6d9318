/*
 * Shares a ShortDouble through BaseVariable, using the asset id as storage key when savable.
 */
using Tarnvel.DataType;

namespace Tarnvel.Variables;

public class ShortDoubleVariable : BaseVariable<ShortDouble>
{
}

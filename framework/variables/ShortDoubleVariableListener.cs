/*
 * Binds a ShortDoubleVariable to a ShortDoubleEventResponse; without setOnEnable it waits for the
 * next raise.
 */
using Tarnvel.DataType;
using Tarnvel.Events;

namespace Tarnvel.Variables;

public class ShortDoubleVariableListener : BaseVariableListener<ShortDouble, ShortDoubleVariable, ShortDoubleEventResponse>
{
}

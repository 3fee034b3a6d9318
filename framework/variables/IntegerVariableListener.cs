/*
 * Binds an IntegerVariable to an IntegerEventResponse; assigning an equal value still raises the
 * event.
 */
using Tarnvel.Events;

namespace Tarnvel.Variables;

public class IntegerVariableListener : BaseVariableListener<int, IntegerVariable, IntegerEventResponse>
{
}

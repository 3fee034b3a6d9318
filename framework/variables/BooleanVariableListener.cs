/*
 * Binds a BooleanVariable to a BooleanEventResponse; assignments reach it only with isRaiseEvent
 * set.
 */
using Tarnvel.Events;

namespace Tarnvel.Variables;

public class BooleanVariableListener : BaseVariableListener<bool, BooleanVariable, BooleanEventResponse>
{
}

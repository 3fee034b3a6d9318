/*
 * Binds a StringVariable to a StringEventResponse, optionally replaying the current text on
 * enabling.
 */
using Tarnvel.Events;

namespace Tarnvel.Variables;

public class StringVariableListener : BaseVariableListener<string, StringVariable, StringEventResponse>
{
}

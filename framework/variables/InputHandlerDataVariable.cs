/*
 * Shares InputHandlerData through BaseVariable; with isRaiseEvent, each assignment is also raised
 * as an event.
 */
using Tarnvel.Events;

namespace Tarnvel.Variables;

public class InputHandlerDataVariable : BaseVariable<InputHandlerData>
{
}

/*
 * Binds a FloatVariable to a FloatEventResponse; setOnEnable also delivers the current value on
 * enabling.
 */
using Tarnvel.Events;

namespace Tarnvel.Variables;

public class FloatVariableListener : BaseVariableListener<float, FloatVariable, FloatEventResponse>
{
}

/*
 * Closes BaseReference over InputHandlerData, read from its own constant or a shared
 * InputHandlerDataVariable.
 */
using Tarnvel.Events;

namespace Tarnvel.Variables;

[Serializable]
public class InputHandlerDataReference : BaseReference<InputHandlerData, InputHandlerDataVariable>
{
}

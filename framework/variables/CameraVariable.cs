/*
 * Shares a Camera through BaseVariable, so users hold the variable instead of the camera.
 */
using Purrnook.Engine.Rendering;

namespace Tarnvel.Variables;

public class CameraVariable : BaseVariable<Camera>
{
}

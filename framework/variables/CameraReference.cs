/*
 * Closes BaseReference over Camera; writing Value changes the linked CameraVariable when
 * useVariable is on.
 */
using Purrnook.Engine.Rendering;

namespace Tarnvel.Variables;

[Serializable]
public class CameraReference : BaseReference<Camera, CameraVariable>
{
}

using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;

namespace Tarnvel.Utils;

/// An authoring aid holding the size and key of one store picture; it does nothing at run time.
public class ScreenShooterSingle : Component
{
    public Vector2 resolution = new(1080, 1920);
    public Key keyCode = Key.F12;
}

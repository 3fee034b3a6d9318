/*
 * Compares the screen's width over height with 0.5625 once, on the first frame, so a later change
 * of screen size is not noticed.
 */
using System.Globalization;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;

namespace Dev.Scripts.UI;

/// Rescales an element that was laid out for taller phones when the screen is exactly 16:9 portrait.
public class UICheckScale : Component
{
    public float scaleValue = 1f;

    protected override void OnFirstFrame()
    {
        var a = (float)Screen.Width / Screen.Height;
        const float sixteenByNine = 0.5625f;
        // The tolerance is about 5.6e-7, only enough for float rounding: 1080x1920 matches, while
        // 1080x1921 gives about 0.5622 and does not.
        if (MathF.Abs(sixteenByNine - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), sixteenByNine), 8f * float.Epsilon))
        {
            EngineLog.Info("This device has a 16:9 aspect ratio (e.g., 1080x1920).");
            // Replaces the authored scale rather than multiplying it.
            Transform.LocalScale = new System.Numerics.Vector3(scaleValue, scaleValue, scaleValue);
        }
        else
        {
            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "Current aspect ratio: {0:F2}", a));
        }
    }
}

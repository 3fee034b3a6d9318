namespace Tarnvel.Utils;

/// How a camera keeps the horizontal view of a reference aspect (width / height) on a screen of another.
public static class CameraAspect
{
    /// Orthographic: the half height grows as the screen narrows, so the same width stays in view.
    public static float OrthoSizeFor(float originalOrthoSize, float referenceAspect, float aspect) =>
        aspect > 0f ? originalOrthoSize * referenceAspect / aspect : originalOrthoSize;

    /// Perspective: the vertical field of view (degrees) whose horizontal view equals the reference's.
    public static float VerticalFovFor(float originalFov, float referenceAspect, float aspect)
    {
        if (!(aspect > 0f))
        {
            return originalFov;
        }

        var horizontal = 2f * MathF.Atan(MathF.Tan(originalFov * MathF.PI / 360f) * referenceAspect);
        return 2f * MathF.Atan(MathF.Tan(horizontal / 2f) / aspect) * 180f / MathF.PI;
    }
}

using System.Numerics;

namespace Purrnook.Engine;

/// Debug lines in world space for a debug overlay: scene lines that live for a duration (or one frame)
/// and gizmo lines that live for one frame. Nothing draws them unless the desktop overlay is on.
public static class DebugLines
{
    private static List<DebugLine> Lines => RuntimeState.Current.DebugLines;

    public static IReadOnlyList<DebugLine> Current => Lines;

    public static void Add(Vector3 from, Vector3 to, Color color, float duration = 0f, bool gizmo = false)
    {
        var now = Runtime.Current?.Clock.UnscaledSinceStart ?? 0.0;
        Lines.Add(new DebugLine(from, to, color, now + Math.Max(0f, duration), gizmo));
    }

    /// Drops lines whose time is up; a host calls it once per drawn frame, after drawing.
    public static void Expire(double now)
    {
        // Compacted in place: a lambda here would capture the time and allocate every frame.
        var lines = Lines;
        var kept = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.Gizmo && line.Until > now)
            {
                lines[kept++] = line;
            }
        }

        lines.RemoveRange(kept, lines.Count - kept);
    }

    public static void Clear() => Lines.Clear();
}

public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double Until, bool Gizmo);

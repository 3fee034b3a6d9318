using System.Globalization;
using Purrnook.Engine;

namespace _Root.Scripts.Pattern;

public static class Extensions
{
    private static readonly CultureInfo German = CultureInfo.GetCultureInfo("de");

    /// Destroys every child's object; like any destroy it takes effect at the end of the frame, so the
    /// children are still counted until then.
    public static void Clear(this Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            EngineObject.Destroy(transform.GetChild(i).SceneObject);
        }
    }

    /// Group separators, no decimals: one million is "1.000.000".
    public static string FormatMoney(this int value) => value.ToString("N0", German);

    public static string FormatMoney(this double value) => value.ToString("N0", German);
}

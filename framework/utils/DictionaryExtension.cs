using System.Collections;
using System.Text;

namespace Tarnvel.Utils;

public static class DictionaryExtension
{
    /// A shallow copy that keeps the original's key comparer; a missing dictionary copies as an empty one.
    public static Dictionary<TKey, TValue> Clone<TKey, TValue>(this Dictionary<TKey, TValue>? dict)
        where TKey : notnull =>
        dict == null ? [] : new Dictionary<TKey, TValue>(dict, dict.Comparer);

    /// "[a, 1], [b, 2]"; the empty string for no dictionary.
    public static string ToString(IDictionary? dict)
    {
        if (dict == null)
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (DictionaryEntry entry in dict)
        {
            if (text.Length > 0)
            {
                text.Append(", ");
            }

            text.Append('[').Append(entry.Key).Append(", ").Append(entry.Value).Append(']');
        }

        return text.ToString();
    }
}

using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// Writes an edited room back into the text it was read from, changing only the values and entries
/// that differ, so comments, key order, spacing and the spelling of untouched numbers stay as the room's
/// maker wrote them. A value that is new to the file is appended to its object in the file's style.
public static class RoomText
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // New entries leave out what a reader would fill in anyway; where they sit and what they show stay.
    private static readonly Dictionary<string, JsonObject> Defaults = new()
    {
        ["zones"] = Node(new ZoneEntry()),
        ["art"] = Node(new ArtLayer()),
    };

    private static readonly HashSet<string> AlwaysWritten = ["name", "art", "x", "y", "height"];

    /// The file's new text; the original when nothing changed. Throws FormatException when the original
    /// text no longer parses (the caller keeps the model and says so).
    public static string Write(string original, RoomFile edited)
    {
        var spans = JsonSpan.Parse(original, out var error) ?? throw new FormatException(error);
        var read = RoomJson.Parse<RoomFile>(original, out error) ?? throw new FormatException(error);
        var edits = new List<(int Start, int End, string Text)>();
        new Patcher(original, edits).Value(spans, Node(read), Node(edited), "");
        return Apply(original, edits);
    }

    internal static JsonObject Node<T>(T value) => JsonNode.Parse(RoomJson.Write(value))!.AsObject();

    private static string Apply(string text, List<(int Start, int End, string Text)> edits)
    {
        var builder = new StringBuilder(text);
        // From the end, so earlier offsets stay true; a replacement before an insertion at the same place.
        foreach (var (start, end, replacement) in Merge(edits).OrderByDescending(e => e.Start).ThenByDescending(e => e.End - e.Start))
        {
            builder.Remove(start, end - start).Insert(start, replacement);
        }

        return builder.ToString();
    }

    // Two removals of neighbouring last entries overlap at the comma between them: they become one.
    private static IEnumerable<(int Start, int End, string Text)> Merge(List<(int Start, int End, string Text)> edits)
    {
        var removals = edits.Where(e => e.Text.Length == 0 && e.End > e.Start).OrderBy(e => e.Start).ToList();
        var merged = new List<(int Start, int End, string Text)>();
        foreach (var removal in removals)
        {
            if (merged.Count > 0 && removal.Start < merged[^1].End)
            {
                merged[^1] = (merged[^1].Start, Math.Max(merged[^1].End, removal.End), "");
            }
            else
            {
                merged.Add(removal);
            }
        }

        return merged.Concat(edits.Where(e => e.Text.Length > 0 || e.End == e.Start));
    }

    private sealed class Patcher(string text, List<(int Start, int End, string Text)> edits)
    {
        public void Value(JsonSpan span, JsonNode? before, JsonNode? after, string key)
        {
            if (JsonNode.DeepEquals(before, after))
            {
                return;
            }

            if (span is JsonObjectSpan obj && before is JsonObject beforeObject && after is JsonObject afterObject)
            {
                Object(obj, beforeObject, afterObject);
            }
            else if (span is JsonArraySpan array && before is JsonArray beforeArray && after is JsonArray afterArray && array.Items.Count == beforeArray.Count)
            {
                Array(array, beforeArray, afterArray, key);
            }
            else
            {
                edits.Add((span.Start, span.End, Format(after, IndentAt(span.Start), key)));
            }
        }

        private void Object(JsonObjectSpan span, JsonObject before, JsonObject after)
        {
            foreach (var (key, value) in after)
            {
                if (span.Member(key) is { } member)
                {
                    Value(member, before[key], value, key);
                }
                else if (!JsonNode.DeepEquals(before[key], value))
                {
                    AddMember(span, key, value);
                }
            }

            for (var i = 0; i < span.Members.Count; i++)
            {
                var key = span.Members[i].Key;
                if (!after.ContainsKey(key) && before.ContainsKey(key))
                {
                    Remove(span.Members.Select(m => (m.KeyStart, m.Value.End)).ToList(), i);
                }
            }
        }

        private void AddMember(JsonObjectSpan span, string key, JsonNode? value)
        {
            if (span.Members.Count == 0)
            {
                var indent = IndentAt(span.Start);
                edits.Add((span.Start, span.End, $"{{ {Quote(key)}: {Format(value, indent, key)} }}"));
                return;
            }

            var last = span.Members[^1];
            var separator = Separator(span, last.KeyStart);
            edits.Add((last.Value.End, last.Value.End, $"{separator}{Quote(key)}: {Format(value, IndentAt(last.KeyStart), key)}"));
        }

        private void Array(JsonArraySpan span, JsonArray before, JsonArray after, string key)
        {
            var pairs = Align(before, after);
            var added = pairs.Where(p => p.Before < 0).ToList();
            var removed = pairs.Where(p => p.After < 0).ToList();
            if (added.Count > 0 && removed.Count > 0)
            {
                edits.Add((span.Start, span.End, Format(after, IndentAt(span.Start), key)));
                return;
            }

            var anchor = -1;
            var pending = new List<JsonNode?>();
            var lastKept = pairs.Where(p => p.Before >= 0 && p.After >= 0).Select(p => p.Before).DefaultIfEmpty(-1).Max();
            foreach (var (b, a) in pairs)
            {
                if (b >= 0 && a >= 0)
                {
                    Flush(span, anchor, pending, key);
                    Value(span.Items[b], before[b], after[a], key);
                    anchor = b;
                }
                else if (a >= 0)
                {
                    pending.Add(after[a]);
                }
                else if (lastKept >= 0 && b > lastKept)
                {
                    // The entries that end the list go from the end of the last one kept, so no comma
                    // or empty line is left dangling after it.
                    edits.Add((span.Items[lastKept].End, span.Items[b].End, ""));
                    anchor = b;
                }
                else
                {
                    Remove(span.Items.Select(item => (item.Start, item.End)).ToList(), b);
                    anchor = b;
                }
            }

            Flush(span, anchor, pending, key);
        }

        // New entries go after the entry that precedes them in the file, or before the first one.
        private void Flush(JsonArraySpan span, int anchor, List<JsonNode?> pending, string key)
        {
            if (pending.Count == 0)
            {
                return;
            }

            if (span.Items.Count == 0)
            {
                edits.Add((span.Start, span.End, Format(new JsonArray([.. pending.Select(p => p?.DeepClone())]), IndentAt(span.Start), key)));
            }
            else
            {
                var reference = span.Items[Math.Max(anchor, 0)].Start;
                var separator = Separator(span, reference);
                var indent = IndentAt(reference);
                var entries = string.Join(separator, pending.Select(p => Format(p, indent, key)));
                edits.Add(anchor >= 0
                    ? (span.Items[anchor].End, span.Items[anchor].End, separator + entries)
                    : (span.Items[0].Start, span.Items[0].Start, entries + separator));
            }

            pending.Clear();
        }

        // An entry goes with the comma and the gap that lead to the next one (or, for the last, from the one before).
        private void Remove(List<(int Start, int End)> entries, int index)
        {
            var (start, end) = entries[index];
            if (index + 1 < entries.Count)
            {
                edits.Add((start, entries[index + 1].Start, ""));
            }
            else if (index > 0)
            {
                edits.Add((entries[index - 1].End, end, ""));
            }
            else
            {
                edits.Add((start, end, ""));
            }
        }

        private string Separator(JsonSpan container, int entryStart) =>
            text.AsSpan(container.Start, container.End - container.Start).Contains('\n') ? ",\n" + IndentAt(entryStart) : ", ";

        private string IndentAt(int position)
        {
            var lineStart = text.LastIndexOf('\n', Math.Max(position - 1, 0)) + 1;
            var end = lineStart;
            while (end < text.Length && text[end] is ' ' or '\t')
            {
                end++;
            }

            return text[lineStart..end];
        }
    }

    /// Entries kept in order (longest common run), the rest paired up in place as changed entries, and
    /// what is left over added or removed. -1 marks the side an entry is missing from.
    private static List<(int Before, int After)> Align(JsonArray before, JsonArray after)
    {
        var n = before.Count;
        var m = after.Count;
        var common = new int[n + 1, m + 1];
        for (var i = n - 1; i >= 0; i--)
        {
            for (var j = m - 1; j >= 0; j--)
            {
                common[i, j] = JsonNode.DeepEquals(before[i], after[j]) ? common[i + 1, j + 1] + 1 : Math.Max(common[i + 1, j], common[i, j + 1]);
            }
        }

        var pairs = new List<(int, int)>();
        var gapBefore = new List<int>();
        var gapAfter = new List<int>();
        void CloseGap()
        {
            var paired = Math.Min(gapBefore.Count, gapAfter.Count);
            pairs.AddRange(Enumerable.Range(0, paired).Select(k => (gapBefore[k], gapAfter[k])));
            pairs.AddRange(gapBefore.Skip(paired).Select(b => (b, -1)));
            pairs.AddRange(gapAfter.Skip(paired).Select(a => (-1, a)));
            gapBefore.Clear();
            gapAfter.Clear();
        }

        int x = 0, y = 0;
        while (x < n || y < m)
        {
            if (x < n && y < m && JsonNode.DeepEquals(before[x], after[y]) && common[x, y] == common[x + 1, y + 1] + 1)
            {
                CloseGap();
                pairs.Add((x++, y++));
            }
            else if (y >= m || (x < n && common[x + 1, y] >= common[x, y + 1]))
            {
                gapBefore.Add(x++);
            }
            else
            {
                gapAfter.Add(y++);
            }
        }

        CloseGap();
        return pairs;
    }

    private static string Quote(string key) => JsonSerializer.Serialize(key, Compact);

    /// A value in the files' own style: short objects on one line, lists of objects one entry a line.
    private static string Format(JsonNode? node, string indent, string key)
    {
        switch (node)
        {
            case JsonObject obj:
                var members = Trimmed(obj, key).Select(m => $"{Quote(m.Key)}: {Format(m.Value, indent + "  ", m.Key)}").ToList();
                if (members.Count == 0)
                {
                    return "{}";
                }

                var line = $"{{ {string.Join(", ", members)} }}";
                return line.Length <= 140 && !line.Contains('\n')
                    ? line
                    : "{\n" + string.Join(",\n", members.Select(m => indent + "  " + m)) + "\n" + indent + "}";
            case JsonArray array:
                if (array.Count == 0)
                {
                    return "[]";
                }

                var items = array.Select(item => Format(item, indent + "  ", key)).ToList();
                return array.All(item => item is JsonValue)
                    ? $"[{string.Join(", ", items)}]"
                    : "[\n" + string.Join(",\n", items.Select(item => indent + "  " + item)) + "\n" + indent + "]";
            default:
                return node?.ToJsonString(Compact) ?? "null";
        }
    }

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Trimmed(JsonObject obj, string key) =>
        Defaults.TryGetValue(key, out var defaults)
            ? obj.Where(m => AlwaysWritten.Contains(m.Key) || !JsonNode.DeepEquals(m.Value, defaults[m.Key]))
            : obj;
}

namespace Purrnook.Engine;

/// The named layer table. Layers sort objects for physics queries and pointer events; masks are bit sets.
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    /// Layers below this are the engine's own; a game adds its layers from here with <see cref="Add"/>.
    public const int FirstGameLayer = 8;

    private static string?[] Names => RuntimeState.Current.LayerNames;

    /// The layer number for a name, or -1 when no layer has it.
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// Gives a free layer number a name, or finds the one that already has it (so a game may ask each
    /// time it needs the number). Returns the number, or -1 when the table is full.
    public static int Add(string name)
    {
        var existing = NameToLayer(name);
        if (existing >= 0)
        {
            return existing;
        }

        for (var i = FirstGameLayer; i < Names.Length; i++)
        {
            if (Names[i] == null)
            {
                Names[i] = name;
                return i;
            }
        }

        return -1;
    }

    /// A mask of the named layers; unknown names add nothing.
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}

namespace Purrnook.Engine.Rendering;

/// Named sorting layers, drawn in table order (earlier layers below later ones).
public static class SortingLayers
{
    /// The layer's place in the drawing order; an unknown name sorts as "Default".
    public static int IndexOf(string name)
    {
        var index = Names.IndexOf(name);
        return index < 0 ? 0 : index;
    }

    public static int Add(string name)
    {
        var index = Names.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        Names.Add(name);
        return Names.Count - 1;
    }

    public static IReadOnlyList<string> All => Names;

    private static List<string> Names => RuntimeState.Current.SortingLayerNames;
}

using System.Text;

namespace Purrnook.Engine;

/// The object tree of the loaded scenes as text, for a developer reading a frame: one line per object
/// in hierarchy order, indented by depth, with its components; what is inactive or disabled says so.
public static class SceneDump
{
    public static string Format(IEnumerable<Scene> scenes)
    {
        var text = new StringBuilder();
        foreach (var scene in scenes)
        {
            text.Append("Scene ").Append(scene.Name).Append(" (").Append(scene.Roots.Count).Append(" roots)\n");
            foreach (var root in scene.Roots)
            {
                Append(text, root.Transform, 1);
            }
        }

        return text.ToString();
    }

    /// Every loaded scene, the keep-alive one included.
    public static string OfLoadedScenes() => Format(Scenes.Loaded.Append(Scenes.KeepAliveScene).Distinct());

    private static void Append(StringBuilder text, Transform node, int depth)
    {
        var o = node.SceneObject;
        text.Append(' ', depth * 2).Append(o.Name);
        if (!o.ActiveSelf)
        {
            text.Append(" [inactive]");
        }

        var components = o.Components.Where(c => c is not Transform).Select(c => c.Enabled ? c.GetType().Name : c.GetType().Name + " (disabled)");
        text.Append(": ").Append(string.Join(", ", components)).Append('\n');
        foreach (var child in node.Children)
        {
            Append(text, child, depth + 1);
        }
    }
}

using System.Collections;
using System.Reflection;
using System.Text;
using Purrnook.Engine;
using Tarnvel.Events;

namespace Tarnvel.DebugUtils;

/// Which component may raise which channel and which listens to it, over the live objects. A component
/// that holds a channel in a field and is no listener is counted as a raiser; the listeners are the
/// channel's own subscriber list (so listeners added from code show up too) and the listener components
/// wired to it whose objects are inactive.
public static class ChannelMap
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// One channel: its name, payload-carrying type, the components that may raise it (with the field that
    /// holds it) and its current listeners, each described as "Type on 'object'".
    public sealed record Channel(string Name, string Type, IReadOnlyList<string> Raisers, IReadOnlyList<string> Listeners);

    /// Every channel held by a component of the loaded scenes (inactive objects included), by name.
    public static List<Channel> OfLoadedScenes() => Of(EngineObject.FindAll<Component>(includeInactive: true));

    public static List<Channel> Of(IEnumerable<Component> components)
    {
        var holders = new Dictionary<IChannel, List<(Component Holder, string Field)>>();
        foreach (var component in components)
        {
            foreach (var (channel, field) in HeldChannels(component))
            {
                if (!holders.TryGetValue(channel, out var list))
                {
                    holders[channel] = list = [];
                }

                list.Add((component, field));
            }
        }

        return [.. holders
            .Select(pair => Describe(pair.Key, pair.Value))
            .OrderBy(c => c.Name, StringComparer.Ordinal)];
    }

    /// The map as text: a line per channel, then its raisers and listeners, indented.
    public static string Format(string heading, IEnumerable<Channel> channels)
    {
        var text = new StringBuilder(heading).Append('\n');
        foreach (var channel in channels)
        {
            text.Append("  ").Append(channel.Name).Append(" (").Append(channel.Type).Append(")\n");
            text.Append("    raised by: ").Append(List(channel.Raisers)).Append('\n');
            text.Append("    heard by:  ").Append(List(channel.Listeners)).Append('\n');
        }

        return text.ToString();
    }

    private static string List(IReadOnlyList<string> names) => names.Count == 0 ? "nobody" : string.Join("; ", names);

    private static Channel Describe(IChannel channel, List<(Component Holder, string Field)> holders)
    {
        var listening = channel.Listeners.ToList();
        var raisers = holders
            .Where(h => !IsListener(h.Holder))
            .Select(h => $"{Who(h.Holder)}.{h.Field}")
            .Distinct()
            .ToList();
        // A listener whose object is inactive is not subscribed now, but is wired to listen.
        var waiting = holders
            .Where(h => IsListener(h.Holder) && !listening.Contains(h.Holder))
            .Select(h => Who(h.Holder) + " (inactive)");
        var listeners = listening.Select(Who).Concat(waiting).Distinct().ToList();
        return new Channel(channel.Name, channel.GetType().Name, raisers, listeners);
    }

    private static bool IsListener(Component holder) =>
        holder is IEventListener || holder.GetType().GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEventListener<>));

    private static string Who(object listener) =>
        listener is Component c ? $"{c.GetType().Name} on '{c.SceneObject.Name}'" : listener.GetType().Name;

    private static IEnumerable<(IChannel Channel, string Field)> HeldChannels(Component component)
    {
        for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields))
            {
                switch (field.GetValue(component))
                {
                    case IChannel channel:
                        yield return (channel, field.Name);
                        break;
                    case IEnumerable list and not string:
                        foreach (var element in list.OfType<IChannel>())
                        {
                            yield return (element, field.Name);
                        }

                        break;
                }
            }
        }
    }
}

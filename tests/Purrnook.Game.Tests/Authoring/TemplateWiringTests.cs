/*
 * Launches the game twice, once as a new player who lands in the level and once as a returning one
 * who lands on the home screen, and checks the templates held by each scene on the way. Between
 * the launches it also loads every room of the level table. Check builds a template, records its
 * unset wiring and follows the templates nested inside it. The problems list and the
 * checkedTemplates set are shared by all these steps, so a template is built once and every
 * problem is reported together at the end.
 */
using System.Collections;
using System.Reflection;
using Purrnook.Engine;
using Purrnook.Engine.Assets;
using Purrnook.Game.Authoring;
using Purrnook.Game.Tests.Flow;

namespace Purrnook.Game.Tests.Authoring;

/// Every scene the game loads and every template reachable from what those scenes hold (popups, the
/// HUD, items, coins, every room of the level table) is built with the wiring its components require.
public sealed class TemplateWiringTests : IDisposable
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly FlowGame game = new();
    private readonly List<string> problems = [];
    private readonly HashSet<Template> checkedTemplates = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void EverySceneAndEveryTemplateBuildsWithItsWiringSet()
    {
        game.Launch(returning: false);
        var scenes = WatchScenesUntil(() => Scenes.Active.Name == LevelScene.Name);
        CheckRooms();
        game.Launch(returning: true);
        scenes.UnionWith(WatchScenesUntil(() => Scenes.Active.Name == HomeScreen.Name));

        Assert.True(problems.Count == 0, "Unset wiring:\n" + string.Join("\n", problems));
        Assert.DoesNotContain(game.Engine.Log.Errors, e => e.Contains("wiring", StringComparison.Ordinal));
        // These last checks guard the walk itself: if scenes or templates were not found, the
        // problems list would be empty and the test would pass without having checked anything.
        Assert.Superset(new HashSet<string> { "Boot", LevelScene.Name, HomeScreen.Name }, scenes);
        Assert.Contains(checkedTemplates, t => t.Name == "WinPopup");
        Assert.Contains(checkedTemplates, t => t.Name == "ShopPopup");
        Assert.Contains(checkedTemplates, t => t.Name == "DraggableItem");
    }

    // Each scene is checked the frame it becomes active, before the next one replaces it.
    private HashSet<string> WatchScenesUntil(Func<bool> arrived)
    {
        var seen = new HashSet<string>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            if (seen.Add(Scenes.Active.Name))
            {
                CheckTemplatesHeldBy(Scenes.Active.Name);
            }

            if (arrived())
            {
                // The arrival scene is searched again even if it was seen in an earlier pass,
                // since it may hold more by now. Templates already checked cost nothing, because
                // Check skips them.
                CheckTemplatesHeldBy(Scenes.Active.Name);
                return seen;
            }

            // The limit is real time, not game time, so a launch that never arrives fails with the
            // logged errors instead of looping forever.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"Timed out; errors: {string.Join(" | ", game.Engine.Log.Errors)}");
            game.Engine.Step(1, FlowGame.Frame);
            Thread.Sleep(1);
        }
    }

    private void CheckTemplatesHeldBy(string scene)
    {
        var holders = new List<object>();
        foreach (var component in EngineObject.FindAll<Component>(includeInactive: true))
        {
            holders.Add(component);
            // Templates may sit in a data asset that a component refers to, so those assets are
            // searched as well, one level deep.
            holders.AddRange(FieldValues(component).OfType<DataAsset>());
        }

        // ToList reads all the fields before the first Check, because building a template runs
        // code that could change a list still being enumerated.
        foreach (var template in holders.SelectMany(FieldValues).OfType<Template>().ToList())
        {
            Check(template, scene);
        }
    }

    private void CheckRooms()
    {
        var levels = GameAssets.Current.LevelsData;
        for (var level = 0; level < levels.LevelsCount; level++)
        {
            var room = levels.RoomOf(level);
            if (room is null or { IsEmpty: true })
            {
                continue;
            }

            room.LoadAsync();
            // Loading finishes over later frames, so the game is stepped until the status is
            // neither None nor Loading. A failed load also ends the wait and is caught by the
            // assert below.
            game.Until(() => room.Status is not (AssetLoadStatus.None or AssetLoadStatus.Loading), room.Name);
            Assert.True(room.Result is not null, $"{room.Name} did not load: {string.Join(" | ", game.Engine.Log.Errors)}");
            Check(room.Result!, "level " + (level + 1));
        }
    }

    private void Check(Template template, string where)
    {
        // Marking the template before building it also ends the recursion when templates refer to
        // each other in a circle.
        if (!checkedTemplates.Add(template))
        {
            return;
        }

        // A template's own objects may hold further templates (a room's item, a popup's coin).
        var nested = new List<Template>();
        var unset = WiringCheck.Template(template, tree =>
            nested.AddRange(tree.FindAllInChildren<Component>(includeInactive: true).SelectMany(FieldValues).OfType<Template>()));
        problems.AddRange(unset.Select(p => $"{where}, {template}: {p}"));
        foreach (var inner in nested)
        {
            Check(inner, where);
        }
    }

    // A field's value, or each element of a field that holds a list.
    private static IEnumerable<object> FieldValues(object holder)
    {
        // Reflection does not return a base class's private fields from the derived type, so each
        // type up the chain is asked for the fields it declares itself.
        for (var type = holder.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(holder);
                // A string is also enumerable and would otherwise be split into its characters.
                if (value is IEnumerable list and not string)
                {
                    foreach (var element in list)
                    {
                        if (element != null)
                        {
                            yield return element;
                        }
                    }
                }
                else if (value != null)
                {
                    yield return value;
                }
            }
        }
    }
}

using System.Reflection;
using System.Text.Json;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Game.Authoring;
using Purrnook.Game.Tests.Flow;
using Purrnook.Game.Tests.Level;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Authoring;

/// Every popup and scene built against the shipped content: a text key absent from any of the six
/// string tables, art that is not there, or a popup a scene asks for without a row in the popup table
/// fails here, naming it, rather than showing a key, a placeholder or nothing to a player.
public sealed class PopupContentTests
{
    private static readonly string[] Languages = ["en", "ko", "vi", "ru", "zh", "pt-BR"];

    private static readonly Lazy<Dictionary<string, HashSet<string>>> Tables = new(() => Languages.ToDictionary(
        l => l,
        l => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(ShippedContent.Root, "locales", l + ".json")))!.Keys.ToHashSet()));

    public static TheoryData<string, string> Rows
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var row in PopupTable.GameScene)
            {
                rows.Add("game", row.Type.Name);
            }

            foreach (var row in PopupTable.HomeScene)
            {
                rows.Add("home", row.Type.Name);
            }

            return rows;
        }
    }

    /// The keys of <paramref name="under"/>'s texts that some string table lacks, as "key (languages)".
    public static List<string> MissingTexts(IEnumerable<LocalizedText> under) =>
        [.. under.Select(t => t.Key).Where(k => k.Length > 0).Distinct()
            .Select(k => (Key: k, Lacking: Languages.Where(l => !Tables.Value[l].Contains(k)).ToList()))
            .Where(k => k.Lacking.Count > 0)
            .Select(k => $"{k.Key} ({string.Join(", ", k.Lacking)})")];

    // What a build reported about the content: art that could not be loaded, a key no table has.
    private static List<string> ContentComplaints(Purrnook.Engine.Logging.LogCapture log) =>
        [.. log.Errors.Concat(log.Warnings).Where(l => l.StartsWith("Art '", StringComparison.Ordinal) || l.StartsWith("No text for", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachPopupsTemplateFindsEveryTextInSixTablesAndAllItsArt(string scene, string popup)
    {
        using var level = new LevelFixture(shipped: true);
        var row = (scene == "game" ? PopupTable.GameScene : PopupTable.HomeScene).Single(r => r.Type.Name == popup);

        var made = EngineObject.Instantiate(row.Template(level.Assets, level.Assets.ButtonClickEvent))!;
        level.Step();

        Assert.Empty(MissingTexts(made.FindAllInChildren<LocalizedText>(includeInactive: true)));
        Assert.Empty(ContentComplaints(level.Engine.Log));
    }

    // A popup class without a row is one no scene can show: the button meant to open it would stop.
    [Fact]
    public void EveryPopupClassOfTheGameHasARowInThePopupTable()
    {
        var rows = PopupTable.GameScene.Concat(PopupTable.HomeScene).Select(r => r.Type).ToHashSet();
        var popups = typeof(PopupTable).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BasePopup)) && !t.IsAbstract);

        Assert.Empty(popups.Where(t => !rows.Contains(t)).Select(t => t.Name));
    }

    [Fact]
    public void TheHomeSceneOpensEveryPopupItAsksForWithEveryTextAndArtInPlace()
    {
        using var game = new FlowGame();
        game.Launch();
        var controller = FlowGame.HomeController()!;

        OpenEach(controller, () => game.Seconds(0.5f));

        Assert.Empty(MissingTexts(EngineObject.FindAll<LocalizedText>(includeInactive: true)));
        Assert.Empty(ContentComplaints(game.Engine.Log));
    }

    [Fact]
    public void TheGameSceneOpensEveryPopupItAsksForWithEveryTextAndArtInPlace()
    {
        using var level = new LevelFixture(shipped: true, maxLevel: 6);
        level.Assets.CurrentLevel.Value = 5;
        level.Start();
        level.Seconds(1f);

        OpenEach(GamePopupController.Instance!, () => level.Seconds(0.5f));

        Assert.Empty(MissingTexts(EngineObject.FindAll<LocalizedText>(includeInactive: true)));
        Assert.Empty(ContentComplaints(level.Engine.Log));
    }

    // Each of a controller's own show operations, one per popup it offers its buttons: one whose popup
    // has no row throws, naming the type.
    private static void OpenEach(BasePopupController controller, Action settle)
    {
        var shows = controller.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("Show", StringComparison.Ordinal) && m.Name.EndsWith("Popup", StringComparison.Ordinal) && m.GetParameters().Length == 0)
            .ToList();
        Assert.NotEmpty(shows);
        foreach (var show in shows)
        {
            try
            {
                show.Invoke(controller, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is InvalidOperationException misuse)
            {
                Assert.Fail($"{show.Name}: {misuse.Message}");
            }

            settle();
            controller.DismissCurrent(false);
        }
    }
}

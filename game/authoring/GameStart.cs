using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring.Boot;
using Purrnook.Platform.Clock;

namespace Purrnook.Game.Authoring;

/// How a host starts the game: the three scenes registered, the calendar set, the first scene loaded.
public static class GameStart
{
    /// The game's name, its folder under each XDG base directory and the variable that moves them all.
    public static AppIdentity App { get; } = new("Purrnook", "purrnook", "PURRNOOK_DATA_DIR");

    /// Tall and narrow windows get screens composed for a 1080 × 1920 portrait canvas, letterboxed.
    public static PlayAreaShape PlayArea { get; } = new(1080f, 1920f);

    /// Windows at least 4:3 wide get the landscape arrangement: 1200 units tall and as wide as the
    /// window, so the interface reaches the window's corners, up to 2.4:1 (wider ones letterbox).
    public static LandscapeLayout Landscape { get; } = new(1200f, 4f / 3f, 2.4f);

    public static void Start(int daysAhead = 0)
    {
        DeviceClock.Shift(TimeSpan.FromDays(daysAhead));
        Purrnook.Game.UI.HomeScene.Settings.TextSize.Apply();
        Dev.Scripts.UI.HomeScene.LanguageManager.ShowStartLanguage();
        Scenes.Register(BootScene.Definition());
        Scenes.Register(HomeScreen.Definition());
        Scenes.Register(LevelScene.Definition());
        Scenes.Load(BootScene.Name);
    }

    /// Opens one level directly, for a developer's look: the first scene's lasting objects (ads, store,
    /// loading screen) without its splash, then the game scene on that level, so its popups, ads and
    /// the way on to the next level work as they do in the game.
    public static void StartLevel(int level)
    {
        Purrnook.Game.UI.HomeScene.Settings.TextSize.Apply();
        Dev.Scripts.UI.HomeScene.LanguageManager.ShowStartLanguage();
        Scenes.Register(HomeScreen.Definition());
        Scenes.Register(LevelScene.Definition());
        Scenes.Register(new SceneDefinition(LevelStartName, () =>
        {
            BootScene.BuildLasting();
            // A player's own room plays from its own row; the saved level stays the map's.
            if (!Purrnook.Game.Gameplay.Rooms.PlayerRoomRun.IsPlaying(level))
            {
                GameAssets.Current.CurrentLevel.Value = level;
            }

            new SceneObject("Open level").Add<Purrnook.Game.Launcher.SceneOpener>().scene = LevelScene.Name;
        }));
        Scenes.Load(LevelStartName);
    }

    public const string LevelStartName = "LevelStart";

    /// Every text of the string tables, in every language, so the window prepares their glyphs at once.
    public static IEnumerable<string> Texts() =>
        Languages.All.SelectMany(language =>
        {
            var table = Runtime.Current!.Strings.Table(language);
            return table.Keys.Select(key => table.TryGet(key, out var text) ? text : "");
        });
}

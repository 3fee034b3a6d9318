using Purrnook.Desktop.Showcase;
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Game.Ads;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Desktop.Launch;

/// Builds the first scene the options ask for, and keeps the built-in players it attached so the run
/// can say how they did.
internal sealed class SceneChoice(Runtime runtime, LaunchOptions options, RequestedRoom room)
{
    /// The options as the scene was built: a room to play becomes the level it was prepared as.
    public LaunchOptions Options { get; private set; } = options;

    /// How the directly opened level ended under the built-in player, once it has.
    public AutoplayResult? Played { get; private set; }

    public GameAutoplayer? Game { get; private set; }

    public LevelAutoplayer? LevelPlayer { get; private set; }

    /// Why the player's room the options name could not be played, once the run has said so.
    public string? Refused { get; private set; }

    public void Build()
    {
        // Content changes are picked up live only where someone authors it: in a clone of the
        // project, or while editing a room; a player's installed game watches nothing.
        var authoredContent = HotReload.CloneContent();
        if (!Options.Headless && (authoredContent != null || room.Edited != null))
        {
            HotReload.Attach(authoredContent);
        }

        // The built-in player cannot answer the consent dialog: an autoplayed window answers it as a
        // headless run does, with general ads, instead of sitting under it; a level opened directly
        // is a developer's look, with no form over it either.
        var askConsent = !Options.Autoplay && Options.Level == null && Options.AdPreview is null or "consent";
        AdsStartup.Start(runtime, Options.Headless, Options.NoFill, askConsent);
        if (Options.Preview != null)
        {
            Scenes.Register(Purrnook.Game.Authoring.GameScene.InterfacePreview.Definition(Options.Preview));
            Scenes.Load(Purrnook.Game.Authoring.GameScene.InterfacePreview.Name);
            return;
        }

        if (room.Edited != null)
        {
            Scenes.Register(EditorScene.Definition(room.Edited));
            Scenes.Load(EditorScene.Name);
            return;
        }

        if (Options.PlayRoom is { } id)
        {
            if (PlayerRoomPlay.Prepare(App.DataFolder, id, out var reason) is not { } run)
            {
                Refused = reason;
                Console.Error.WriteLine($"purrnook: cannot play the room \"{id}\": {reason?.TrimEnd('.')}.");
                App.Quit();
                return;
            }

            PlayerRoomRun.Current = run;
            Options = Options with { Level = run.Level };
        }

        if (room.ToPlay != null)
        {
            // A player's room file names its own pictures, in the art folder beside it.
            OwnArt.Use(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(Options.Room!))!, Purrnook.Editor.RoomFolders.ArtFolder));
            Options = Options with { Level = EditorPlay.Prepare(room.ToPlay) };
        }

        if (Options.Level != null)
        {
            LevelPlayer = LevelRun.Open(Options, result =>
            {
                Played = result;
                Console.WriteLine($"level {Options.Level ?? 1}: {result}");
            });
            return;
        }

        if (Options.AdPreview != null)
        {
            Scenes.Register(AdPreview.Definition(Options.AdPreview));
            Scenes.Load(AdPreview.SceneName);
            return;
        }

        if (Options.Showcase)
        {
            Scenes.Register(ShowcaseScene.Definition());
            Scenes.Load(ShowcaseScene.Name);
            return;
        }

        PlayerRoomsSetup.Register(runtime, Options);
        GameStart.Start(Options.DaysAhead);
        if (Options.Autoplay)
        {
            Game = GameAutoplayer.Attach(claimsDaily: true);
        }
    }
}

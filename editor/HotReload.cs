using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// While the game runs, in any scene, picks up content changed on disk: an SVG is drawn again wherever
/// it shows, a string table is read again and the texts on screen follow, the level table is read again,
/// and the room being played is checked and rebuilt from the new file, carrying on where it was: its
/// filled zones filled again and the items already out of the box thrown out again, where they still
/// exist, and the clock going on from the seconds it had left. A file that no longer
/// reads keeps the previous version and the line says where the parser stopped. One line on screen
/// (and in the log) names the file.
public sealed class HotReload : Component
{
    /// Seconds the line stays on screen.
    public const float LineSeconds = 4f;

    // The largest content file there is (a detailed room's art) is a small part of this.
    private const long MaxCopiedBytes = 16L << 20;

    private List<string>? keepPlaced;
    private List<string> keepOut = [];
    private (int Remaining, int Played, bool Running)? keepClock;
    private Dev.Scripts.GamePlay.LevelManager? replaced;
    private Text line = null!;
    private SceneObject strip = null!;
    private float lineUntil;

    public FileWatch Watch { get; set; } = null!;

    /// The folder the changes are watched in: the game's content, or, run from a clone, the committed
    /// content its build copies beside the game (a changed file is copied over before it is read).
    public string Source { get; set; } = "";

    /// The last line shown, for tests.
    public string LastLine { get; private set; } = "";

    /// Attaches the watcher to the running game, kept across scene changes; the content folder is watched.
    public static HotReload Attach(string? source = null, FileWatch? watch = null)
    {
        source ??= Runtime.Current!.Content;
        var canvas = Ui.Canvas("Hot reload", sortingOrder: 90);
        Scenes.KeepAlive(canvas.SceneObject);
        var reload = canvas.SceneObject.Add<HotReload>();
        reload.Source = Path.GetFullPath(source);
        reload.Watch = watch ?? new FileWatch(reload.Source);
        // Cream on the room's ink, clear of the booster row and of the editor's panel.
        var strip = Ui.Panel(canvas.Transform, "line", UiPlace.At(AnchorPreset.StretchBottom, 0, 560, -60, 60), color: Color.FromHex("#FFF8EAEE"));
        reload.line = Ui.LiteralLabel(strip.Transform, "text", UiPlace.Inset(8), "", 30);
        reload.line.Color = Color.FromHex("#5B3A29");
        reload.strip = strip.SceneObject;
        reload.strip.SetActive(false);
        return reload;
    }

    protected override void OnDestroyed() => Watch.Dispose();

    protected override void OnUpdate()
    {
        foreach (var path in Watch.TakeSettled())
        {
            Take(path);
        }

        PlaceKept();

        if (strip.ActiveSelf && Time.UnscaledSinceStart > lineUntil)
        {
            strip.SetActive(false);
        }
    }

    private void Take(string path)
    {
        var relative = Path.GetRelativePath(Source, path).Replace('\\', '/');
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) || !File.Exists(path))
        {
            return;
        }

        var content = Path.GetFullPath(Runtime.Current!.Content);
        if (content != Source)
        {
            // Read as any content file is, so a pipe in the room's place is refused, not waited on.
            var read = BoundedFile.Read(path, MaxCopiedBytes);
            if (!read.IsRead)
            {
                Say(relative, "cannot be read: " + (read.Problem ?? "the file does not exist"));
                return;
            }

            if (!AtomicFile.TryWrite(Path.Combine(content, relative), read.Bytes, out var problem))
            {
                Say(relative, "cannot be copied: " + problem);
                return;
            }

            path = Path.Combine(content, relative);
        }

        if (relative.StartsWith("art/", StringComparison.Ordinal) && relative.EndsWith(".svg", StringComparison.Ordinal))
        {
            var name = relative["art/".Length..^".svg".Length];
            Say(relative, Sprites.Reload(name, out var problem) ? null : problem);
        }
        else if (relative.StartsWith("locales/", StringComparison.Ordinal) && relative.EndsWith(".json", StringComparison.Ordinal))
        {
            Say(relative, Runtime.Current!.Strings.Reload(Path.GetFileNameWithoutExtension(relative), out var error) ? null : error);
        }
        else if (relative == "levels/" + LevelTable.FileName)
        {
            Say(relative, LevelTable.Read(out var error) == null ? error : Refill());
        }
        else if (relative.StartsWith("levels/", StringComparison.Ordinal) && relative.EndsWith(".json", StringComparison.Ordinal))
        {
            Room(relative, path);
        }
    }

    /// The committed content folder when the game runs from a clone's build output, else null.
    public static string? CloneContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory).Parent; folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Purrnook.sln")) && Directory.Exists(Path.Combine(folder.FullName, "content")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        return null;
    }

    private static string? Refill()
    {
        LevelTable.Fill(GameAssets.Current.LevelsData);
        return null;
    }

    // Only the room on screen matters; another room is read when its level opens.
    private void Room(string relative, string path)
    {
        var playing = EngineObject.FindFirst<LevelRoot>() is { curLevelPrefab: not null }
            ? GameAssets.Current.LevelsData.RoomOf(GameAssets.Current.CurrentLevel.Value - 1)?.Name
            : null;
        if (playing != relative[..^".json".Length])
        {
            return;
        }

        var text = RoomContentFolder.ReadText(path, out var unread);
        string? error = text == null ? "cannot be read: " + unread : null;
        var room = text == null ? null : RoomJson.Parse<RoomFile>(text, out error);
        var problems = room == null ? [] : RoomChecker.CheckRoom(room, "content/" + relative);
        if (room == null || problems.Count > 0)
        {
            Say(relative, error ?? problems[0]);
            return;
        }

        // Fresh references, so the level reads the new file rather than the room it loaded before.
        var zones = EngineObject.FindAll<Dev.Scripts.GamePlay.ItemZone>().ToList();
        keepPlaced = [.. zones.Where(z => z.IsCompleted).Select(z => z.SceneObject.Name)];
        keepOut = [.. zones.Where(z => !z.IsCompleted && z.GetDraggableItem() is { IsReleased: true, IsCompleted: false }).Select(z => z.SceneObject.Name)];
        var opened = keepPlaced.Count > 0 || keepOut.Count > 0 || EngineObject.FindFirst<Dev.Scripts.GamePlay.BoxController>() is { count: > 0 };
        keepClock = Dev.Scripts.UI.GameScene.GamePopup.Instance is { } clock && opened ? (clock.TimeRemaining, Dev.Scripts.UI.GameScene.GamePopup.PlayTimeTotal, true) : null;
        replaced = EngineObject.FindFirst<Dev.Scripts.GamePlay.LevelManager>();
        LevelTable.Fill(GameAssets.Current.LevelsData);
        Scenes.Load(LevelScene.Name);
        Say(relative, null);
    }

    // Once the new room's items exist, the zones that were filled before (and still exist) are filled
    // again at once, their items out of the box, so the maker carries on where the room was.
    private void PlaceKept()
    {
        if (keepPlaced == null || EngineObject.FindFirst<Dev.Scripts.GamePlay.LevelManager>() is not { items.Count: > 0 } manager || manager == replaced
            || Dev.Scripts.GamePlay.LevelManager.Instance != manager
            || EngineObject.FindFirst<Dev.Scripts.GamePlay.BoxController>() is not { } box || !manager.items.All(box.itemsInBox.Contains))
        {
            return;
        }

        foreach (var zone in manager.itemZones.Where(z => keepPlaced.Contains(z.SceneObject.Name) && !z.IsCompleted))
        {
            var item = zone.GetDraggableItem();
            box.itemsInBox.Remove(item);
            item.Done(zone);
            Purrnook.Engine.Tweening.Tween.CompleteTarget(item.Transform);
        }

        // The clock first: the box's first throw starts the countdown, which must go on from here.
        if (keepClock is { } clock && Dev.Scripts.UI.GameScene.GamePopup.Instance is { } popup)
        {
            popup.Resume(clock.Remaining, clock.Played, clock.Running);
        }

        // The items that were out wait at the front of the box and are thrown out again one by one.
        var outAgain = manager.itemZones.Where(z => keepOut.Contains(z.SceneObject.Name) && !z.IsCompleted).Select(z => z.GetDraggableItem()).ToList();
        box.itemsInBox.RemoveAll(outAgain.Contains);
        box.itemsInBox.InsertRange(box.count, outAgain);
        if (outAgain.Count > 0)
        {
            StartRoutine(ThrowOut(box, outAgain.Count));
        }

        keepPlaced = null;
        keepOut = [];
        keepClock = null;
        replaced = null;
    }

    private static IEnumerator<object?> ThrowOut(Dev.Scripts.GamePlay.BoxController box, int items)
    {
        for (var i = 0; i < items && box.count < box.itemsInBox.Count; i++)
        {
            yield return box.ReleaseItem();
        }
    }

    private void Say(string file, string? problem)
    {
        LastLine = problem == null ? Strings.Format("hotreload.reloaded", file) : Strings.Format("hotreload.failed", file, problem);
        if (problem == null)
        {
            EngineLog.Info(LastLine);
        }
        else
        {
            EngineLog.Warning(LastLine);
        }

        line.Value = LastLine;
        strip.SetActive(true);
        lineUntil = Time.UnscaledSinceStart + LineSeconds;
    }
}

/*
 * Runs the editor scene on an opened bathroom room and compares what the keys do with the file on
 * disk. The constructor opens the document, registers and loads the scene and steps a few frames,
 * because the view can only be found once the scene is up. The tests then set input and step the
 * engine, which is what makes the editor act on it. Dispose shuts the engine down before it
 * deletes the room's folder.
 */
using System.Numerics;
using Dev.Scripts.GamePlay.Rooms;
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Game.Tests.Level;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Editor;

/// What the editor's keys leave in the room's file: a save after a zone was taken out and another put
/// in holds both changes, and a reload from disk is one more step Ctrl+Z walks back.
public sealed class EditorSaveTests : IDisposable
{
    private readonly EngineFixture engine = EngineFixture.With(data => new RuntimeOptions { DataDirectory = data, ContentDirectory = ShippedContent.Root });
    private readonly RoomDocument document;
    private readonly string folder;
    private readonly EditorView view;

    public EditorSaveTests()
    {
        document = RoomTextTests.Open("03-bathroom", out folder);
        Scenes.Register(EditorScene.Definition(document));
        Scenes.Load(EditorScene.Name);
        engine.Step(3);
        view = EngineObject.FindFirst<EditorView>()!;
    }

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ASaveAfterDeletingOneZoneAndAddingAnotherKeepsBoth()
    {
        Click(At("duck"));
        Press(Key.Delete);
        var left = document.Room.Zones.Select(z => z.Name).ToList();
        Assert.DoesNotContain("duck", left);
        Point(new Vector2(1.5f, 0.5f));
        Press(Key.E);
        // Fails on no new zone as well as on two, so E must add exactly one.
        var added = Assert.Single(document.Room.Zones, z => !left.Contains(z.Name));
        Press(Key.S, Key.LeftControl);

        var saved = RoomJson.Parse<RoomFile>(File.ReadAllText(document.Path), out var error);
        Assert.True(saved != null, error);
        Assert.Equal([.. left, added.Name], saved.Zones.Select(z => z.Name));
        // Comparing the written text covers all that the writer puts out, not just the zone names.
        Assert.Equal(RoomJson.Write(document.Room), RoomJson.Write(saved));
        Assert.False(document.HasUnsavedChanges);
    }

    [Fact]
    public void AReloadFromDiskIsUndoneByControlZ()
    {
        var original = File.ReadAllText(document.Path);
        // The replacement relies on the box's exact spelling in the file. If that changes, nothing
        // is replaced and the -4 below never arrives.
        File.WriteAllText(document.Path, original.Replace("\"y\": -4.5, \"scale\"", "\"y\": -4, \"scale\"", StringComparison.Ordinal));
        // Reports the change by hand, so the test doesn't depend on when the system notices the
        // write.
        view.Watch!.Report(document.Path);
        Wait(() => view.ReloadAsked);
        Press(Key.R);
        Assert.Equal(-4f, document.Room.Box.Y);

        Press(Key.Z, Key.LeftControl);
        Assert.Equal(-4.5f, document.Room.Box.Y);
        Press(Key.Y, Key.LeftControl);
        Assert.Equal(-4f, document.Room.Box.Y);
    }

    private Vector2 At(string zone)
    {
        var entry = RoomTree.FindZone(document.Room, zone)!;
        return new Vector2(entry.X, entry.Y);
    }

    private void Point(Vector2 world)
    {
        engine.Runtime.Input.SetPointer(Camera.Main!.WorldToScreen(new Vector3(world, 0)), false);
        engine.Step(2);
    }

    private void Click(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreen(new Vector3(world, 0));
        engine.Runtime.Input.SetPointer(screen, true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(screen, false);
        engine.Step(2);
    }

    /// <summary>
    /// The modifier goes down before the key and comes up after it, so the one frame that sees the
    /// key also sees the modifier.
    /// </summary>
    private void Press(Key key, Key? held = null)
    {
        if (held is { } modifier)
        {
            engine.Runtime.Input.SetKey(modifier, true);
        }

        engine.Runtime.Input.SetKey(key, true);
        engine.Step(1);
        engine.Runtime.Input.SetKey(key, false);
        if (held is { } released)
        {
            engine.Runtime.Input.SetKey(released, false);
        }

        engine.Step(1);
    }

    /// <summary>
    /// Sleeps between frames because the reload question may need real time as well as frames: 200
    /// turns give it at least two seconds.
    /// </summary>
    private void Wait(Func<bool> condition, int frames = 200)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            Thread.Sleep(10);
            engine.Step(1);
        }

        Assert.True(condition());
    }
}

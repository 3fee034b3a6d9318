using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Authoring;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Level;

/// The game scene headless over a room of the test's own (or the shipped content), stepped with a
/// fixed clock and played through the pointer, as a player's mouse would.
public sealed class LevelFixture : IDisposable
{
    public LevelFixture(RoomFile? room = null, int playTime = 100, int maxLevel = 2, int seed = 7, bool shipped = false)
    {
        Tarnvel.DataStorage.GameData.Clear();
        if (!shipped)
        {
            Content = new TestContent();
            room ??= TestContent.Room("room", TestContent.Zone("z0", -2, 0), TestContent.Zone("z1", 0, 0), TestContent.Zone("z2", 2, 0));
            Content.WriteRoom(room);
            Content.WriteTable((room.Id, playTime));
        }

        var content = Content?.Root ?? ShippedContent.Root;
        Engine = EngineFixture.With(data => new Purrnook.Engine.Services.RuntimeOptions { DataDirectory = data, Seed = seed, ContentDirectory = content, Landscape = GameStart.Landscape });
        Assets = GameAssets.Current;
        Assets.MaxLevel.Value = maxLevel;
        Assets.CurrentLevel.Value = 1;
    }

    public EngineFixture Engine { get; }

    public TestContent? Content { get; }

    public GameAssets Assets { get; }

    public List<string> Popups { get; } = [];

    public GameController Game => GameController.Instance!;

    public LevelManager Level => EngineObject.FindFirst<LevelManager>()!;

    public BoxController Box => EngineObject.FindFirst<BoxController>()!;

    public GamePopup Hud => GamePopup.Instance!;

    /// Loads the game scene and steps until the room's items exist.
    public LevelFixture Start()
    {
        Scenes.Register(LevelScene.Definition());
        Scenes.Load(LevelScene.Name);
        Step();
        GamePopupController.Instance!.Shown += Popups.Add;
        WaitForRoom();
        return this;
    }

    /// The room file is read off the main thread, so this waits in real time as well as in frames,
    /// yielding to the reading thread between frames (a sleep would cost every level test a
    /// millisecond or more a frame on a loaded machine).
    public void WaitForRoom()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (EngineObject.FindFirst<LevelManager>() is not { items.Count: > 0 })
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"The room was not assembled. Errors: {string.Join(" | ", Engine.Log.Errors)}");
            Thread.Yield();
            Step();
        }
    }

    public void Step(int frames = 1) => Engine.Step(frames);

    /// As a window of that size would be: the play area takes its shape (the landscape one for a wide
    /// window) and the screens reflow.
    public void Window(int width, int height)
    {
        PlayArea.Apply(width, height);
        Step();
    }

    public void Seconds(float seconds) => Engine.Step((int)MathF.Ceiling(seconds * 60f));

    public void StepUntil(Func<bool> done, string what, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return;
            }

            Engine.Step();
        }

        Assert.Fail($"Gave up waiting for {what} after {maxFrames} frames. Errors: {string.Join(" | ", Engine.Log.Errors)}");
    }

    public Vector2 ScreenOf(Vector3 world) => Camera.Main!.WorldToScreen(world);

    public void Press(Vector2 screen)
    {
        Engine.Runtime.Input.SetPointer(screen, true);
        Step();
    }

    public void MoveTo(Vector2 screen, int steps = 6)
    {
        var from = Engine.Runtime.Input.PointerPosition;
        for (var i = 1; i <= steps; i++)
        {
            Engine.Runtime.Input.SetPointer(Vector2.Lerp(from, screen, i / (float)steps), true);
            Step();
        }
    }

    public void Release()
    {
        Engine.Runtime.Input.SetPointer(Engine.Runtime.Input.PointerPosition, false);
        Step();
    }

    /// Taps the box and waits until the next item has landed and bobs.
    public DraggableItem TapBox()
    {
        var before = Box.count;
        Press(ScreenOf(Box.Transform.Position));
        Release();
        StepUntil(() => Box.count > before, "the box to release an item");
        var item = Box.itemsInBox[before];
        StepUntil(() => item.flyItem == null, "the item to land");
        return item;
    }

    /// Drags an item from where it rests to a world point and lets go.
    public void Drag(DraggableItem item, Vector3 to)
    {
        Press(ScreenOf(item.Transform.Position));
        MoveTo(ScreenOf(to));
        Release();
    }

    public void Dispose()
    {
        Engine.Dispose();
        Tarnvel.DataStorage.GameData.Clear();
        Content?.Dispose();
    }
}

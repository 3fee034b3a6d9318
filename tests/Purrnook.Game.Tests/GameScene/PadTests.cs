/*
 * Plays the real game scene through the one cursor that pad and keyboard share, from winning a
 * whole level down to single button presses. Each test builds its own GameSceneFixture, and the
 * static helpers wrap it in a PadDriver that writes to the engine's input and steps the level, so
 * an input counts only once frames have run. Aim points come from world positions through
 * ScreenOf, or from a button's WorldRect. Tests that open or close the pause popup call Settle
 * before reading which popup is on top.
 */
using System.Numerics;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Game.UI.Controls;
using Purrnook.Game.UI.GameScene;

namespace Purrnook.Game.Tests.GameScene;

/// The level played with no mouse: a virtual pad, or the keyboard's arrows and Enter, fed through the
/// engine's input as the window feeds it.
public sealed class PadTests
{
    private static InputState Input(GameSceneFixture scene) => scene.Level.Engine.Runtime.Input;

    private static PadCursor Cursor(GameSceneFixture scene) => scene.Hud.SceneObject.Get<PadCursor>()!;

    /// <summary>
    /// Building a driver for each call loses nothing: held keys and buttons live in the engine's
    /// InputState, and the cursor is looked up again whenever the driver asks for its position.
    /// </summary>
    private static PadDriver Driver(GameSceneFixture scene) => new(Input(scene), () => Cursor(scene), () => scene.Level.Step());

    private static void Push(GameSceneFixture scene, PadButton button) => Driver(scene).Push(button);

    private static void MoveCursor(GameSceneFixture scene, PadDriver.Kind kind, Vector2 target) => Driver(scene).MoveCursor(kind, target);

    private static void PressAtCursor(GameSceneFixture scene, PadDriver.Kind kind) => Driver(scene).PressAtCursor(kind);

    [Theory]
    [InlineData(PadDriver.Kind.Pad)]
    [InlineData(PadDriver.Kind.Keyboard)]
    public void ALevelIsWonWithNoMouse(PadDriver.Kind driver)
    {
        using var scene = new GameSceneFixture(playTime: 100);
        var level = scene.Level;
        scene.Seconds(1f);

        // The box's count is the number of items it has let out, so the count before a tap is also
        // the index of the item that tap releases: with 0 out, the first tap gives itemsInBox[0]
        // and a count of 1.
        while (level.Box.count < level.Level.items.Count)
        {
            var before = level.Box.count;
            MoveCursor(scene, driver, level.ScreenOf(level.Box.Transform.Position));
            PressAtCursor(scene, driver);
            level.StepUntil(() => level.Box.count > before, "the box to release an item");
            var item = level.Box.itemsInBox[before];
            // The item has to stop flying before its position is read, or the cursor would be sent
            // to a place the item has already left.
            level.StepUntil(() => item.flyItem == null, "the item to land");
            level.Seconds(0.3f);

            MoveCursor(scene, driver, level.ScreenOf(item.Transform.Position));
            PressAtCursor(scene, driver);
            // The first press only picks the item up, with nothing held down; the second press,
            // over its zone, puts it there.
            Assert.Same(item, DraggableItem.Chosen);

            MoveCursor(scene, driver, level.ScreenOf(item.GetItemZone().Transform.Position));
            PressAtCursor(scene, driver);
            // Leaves the item time to settle into its zone before its completion is read.
            level.Seconds(0.4f);
            Assert.True(item.IsCompleted, $"{item.Name} was not placed");
        }

        level.StepUntil(() => scene.Game.IsWinLose, "the level to be won");
        Assert.True(level.Level.items.All(i => i.IsCompleted));

        // The win popup comes up with the ring hidden, so Enter answers it rather than tapping where
        // the last item went.
        level.StepUntil(() => scene.Top is WinPopup, "the win popup");
        // One more frame runs once the popup is on top, so the cursor has had a chance to react to
        // it.
        scene.Level.Step();
        Assert.False(Cursor(scene).InUse);
    }

    [Fact]
    public void StartPausesAndAOverTheResumeButtonAnswersThePausePopup()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Seconds(3f);

        Push(scene, PadButton.Start);
        scene.Settle();
        var pause = Assert.IsType<PausePopup>(scene.Top);

        // The button's centre in its WorldRect serves directly as the screen point for the cursor,
        // with no conversion.
        MoveCursor(scene, PadDriver.Kind.Pad, scene.Find(pause, PausePopup.ResumeButton).WorldRect.Center);
        Push(scene, PadButton.A);
        // Push ends on the frame of the release, and the tap lands one frame after that, so this
        // extra step comes before settling.
        scene.Level.Step();
        scene.Settle();

        Assert.IsType<GamePopup>(scene.Top);
        Assert.False(LevelPause.IsPaused);
    }

    // The pause popup opened over the level hands the d-pad its own buttons, and Page Down on it (it
    // has no list) does nothing.
    [Fact]
    public void TheDPadStepsOntoThePausePopupsButtonsAndPageDownThereDoesNothing()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Seconds(3f);
        Push(scene, PadButton.Start);
        scene.Settle();
        var pause = Assert.IsType<PausePopup>(scene.Top);

        // Errors are compared with the count taken just before the key, so anything logged while
        // the scene started does not matter.
        var errors = scene.Level.Engine.Log.Errors.Count();
        Driver(scene).Push(Purrnook.Engine.InputEvents.Key.PageDown);
        Assert.Same(pause, scene.Top);
        Assert.Equal(errors, scene.Level.Engine.Log.Errors.Count());

        // JumpTo itself fails unless at most eight presses leave the cursor within one unit of the
        // button's centre, so this also checks that the d-pad lands on the button.
        Driver(scene).JumpTo(scene.Find(pause, PausePopup.ResumeButton).WorldRect.Center);
        Push(scene, PadButton.A);
        scene.Level.Step();
        scene.Settle();
        Assert.IsType<GamePopup>(scene.Top);
        Assert.False(LevelPause.IsPaused);
    }

    [Fact]
    public void BPausesAndXPressesThePopupsMainButton()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Seconds(3f);

        Push(scene, PadButton.B);
        scene.Settle();
        Assert.IsType<PausePopup>(scene.Top);

        // The cursor is not moved first: X has to resume the level wherever the cursor happens to
        // be.
        Push(scene, PadButton.X);
        scene.Settle();
        Assert.IsType<GamePopup>(scene.Top);
        Assert.True(scene.Game.IsPlaying);
    }

    [Fact]
    public void TheShouldersAndYUseTheHintFreezeAndCompass()
    {
        using var scene = new GameSceneFixture(playTime: 60, maxLevel: 5);
        scene.Level.Assets.HintValue.Value = 2;
        scene.Level.Assets.FreezeValue.Value = 2;
        scene.Level.Assets.CompassValue.Value = 2;
        scene.Seconds(3f);
        scene.Level.TapBox();

        Push(scene, PadButton.LeftShoulder);
        scene.Seconds(0.5f);
        // Two hints were stocked and one press uses one, which leaves 1.
        Assert.Equal(1, scene.Game.HintCount);

        Push(scene, PadButton.RightShoulder);
        Assert.True(scene.Hud.isFrozen);

        // Read only after the hint and freeze presses, so that a change can be put down to Y
        // alone.
        var compassBefore = scene.Level.Assets.CompassValue.Value;
        Push(scene, PadButton.Y);
        scene.Seconds(0.5f);
        Assert.NotEqual(compassBefore, scene.Level.Assets.CompassValue.Value);
    }

    [Fact]
    public void TheRingShowsWhileTheCursorIsUsedAndHidesWhenTheMouseMoves()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Seconds(1f);
        var cursor = Cursor(scene);
        // Nothing has used the cursor yet, so the ring has to start hidden.
        Assert.False(cursor.Ring!.SceneObject.ActiveSelf);

        var target = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.6f);
        MoveCursor(scene, PadDriver.Kind.Pad, target);
        Assert.True(cursor.Ring.SceneObject.ActiveSelf);
        Assert.True(Vector2.Distance(cursor.Position, cursor.Ring.Rect.WorldRect.Center) < 2f, $"ring at {cursor.Ring.Rect.WorldRect.Center}, cursor at {cursor.Position}");

        // A single pointer move takes the ring away, with no pad input to dismiss it.
        Input(scene).MovePointer(new Vector2(10f, 10f));
        scene.Level.Step();
        Assert.False(cursor.Ring.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheRingStaysThroughATapOfItsOwnWhileTheMouseRestsElsewhere()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Seconds(1f);
        var cursor = Cursor(scene);
        var mouse = new Vector2(10f, 10f);
        // The mouse moves before the cursor does, so the ring is showing again by the time A is
        // pressed.
        Input(scene).MovePointer(mouse);
        MoveCursor(scene, PadDriver.Kind.Pad, new Vector2(Screen.Width * 0.3f, Screen.Height * 0.6f));

        // A is down for the first of the five frames only, as it is let go after that step; the
        // other four cover the tap landing while the mouse is still being reported at rest.
        Input(scene).SetPadButton(PadButton.A, true);
        for (var frame = 0; frame < 5; frame++)
        {
            // The window reports the resting mouse before every frame.
            Input(scene).SetPointer(mouse, false);
            scene.Level.Step();
            Input(scene).SetPadButton(PadButton.A, false);
        }

        Assert.True(cursor.Ring!.SceneObject.ActiveSelf);
    }
}

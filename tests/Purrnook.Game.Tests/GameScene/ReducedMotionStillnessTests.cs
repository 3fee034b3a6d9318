/*
 * Starts each show motion in a real level and samples one number of its pose per frame, once with
 * reduced motion and once without. Shows maps a case name to a starter and a length in seconds;
 * the starter brings the scene to the point where the motion runs and returns a function that
 * reads the pose. The theory sets the preference through the fixture's before hook, runs the
 * starter and hands the reader to Stillness.Check, which gets the level step as its way to
 * advance. A separate test covers the coin flight's timing, and FlyCoins serves both coin cases.
 */
using System.Numerics;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;
using Purrnook.Game.Tests.Prefs;
using Purrnook.Game.UI.GameScene;
using Tarnvel.Events;
using Tarnvel.Scripts.Common;
using Tarnvel.UI;

namespace Purrnook.Game.Tests.GameScene;

/// Everything in a level that moves only for show holds still with reduced motion, and moves without it.
/// Each case starts its motion in the real game scene and names one number of its pose (a scale, a
/// height, a coin's distance off its straight path) that is then read every frame.
public sealed class ReducedMotionStillnessTests
{
    // A zone whose placed item sways, besides the fixture's plain ones.
    private static RoomFile RoomWithASwayingItem()
    {
        var swaying = TestContent.Zone("swaying", 3, 2);
        swaying.Animation = new ZoneAnimation { Parts = [new AnimationPart { Art = "b", Motion = "sway", Height = 0.8f }] };
        // The third zone's name is what the sway case searches for, so the two have to change
        // together.
        return TestContent.Room("room", TestContent.Zone("z0", -2, 0), TestContent.Zone("z1", 0, 0), swaying);
    }

    // Starts the motion, lets any one-off entrance finish, and hands back the number to watch.
    private static readonly Dictionary<string, (Func<GameSceneFixture, Func<float>> Start, float Seconds)> Shows = new()
    {
        ["the win popup's cat"] = (static scene =>
        {
            scene.Popups.ShowWinPopup();
            // Waits out the popup's entrance, which would otherwise be read as the cat moving.
            scene.Seconds(1f);
            var cat = scene.Popup<WinPopup>().cat!.Transform;
            return () => cat.LocalScale.X;
        }, 2f),
        ["a glowing drop zone"] = (static scene =>
        {
            var item = scene.Level.TapBox();
            // The press is not released, because the zone glows for an item in hand; Single also
            // requires that just one zone does.
            scene.Level.Press(scene.Level.ScreenOf(item.Transform.Position));
            var halo = scene.Level.Level.itemZones.Single(z => z.IsGlowing).glow.Transform;
            // Proves the halo is really showing, since one that never appeared would hold still
            // too.
            Assert.True(halo.LocalScale.X > 1.1f, "the halo shows around the silhouette");
            return () => halo.LocalScale.X;
        }, 1.5f),
        ["the clock's last ten seconds"] = (static scene =>
        {
            // Setting the clock to 9 before it starts brings the warning on at once, without
            // playing down to the last ten seconds.
            scene.Hud.rTime = 9;
            scene.Hud.StartCountdown();
            scene.Seconds(0.1f);
            var face = scene.Hud.textCoundown;
            return () =>
            {
                // Checked at each reading: the warning colour has to stay with reduced motion, and
                // a still number means nothing if the warning is over.
                Assert.Equal(GamePopup.WarningColour, face.Color);
                return face.Transform.LocalScale.X;
            };
        }, 3f),
        ["a coin flight's coins"] = (static scene =>
        {
            var (target, start, end) = FlyCoins(scene);
            // The "+N" label flies in the same list and is told apart by its Text. The list is
            // read afresh each time, and DefaultIfEmpty gives 0 when no coins are left, where Max
            // would throw.
            return () => target.flyCoins.Where(c => c.FindInChildren<Text>() == null)
                .Select(c => OffPath(c.Transform.LocalPosition, start, end)).DefaultIfEmpty(0f).Max();
        }, 1.2f),
        ["a coin flight's \"+N\""] = (static scene =>
        {
            var (target, _, _) = FlyCoins(scene);
            var label = target.flyCoins.Single(c => c.FindInChildren<Text>() != null).Transform;
            return () => label.LocalPosition.Y;
        }, 1f),
        ["the counter's \"+N\""] = (static scene =>
        {
            scene.Level.Assets.MoneyValue.Value = 150;
            var gain = scene.Hud.SceneObject.FindAllInChildren<CoinCounter>().Single().gain;
            return () => gain.Rect.AnchoredPosition.Y;
        }, 1f),
        ["the box waiting for its first tap"] = (static scene =>
        {
            var squash = scene.Level.Box.SceneObject.FindAllInChildren<Transform>(includeInactive: true).First(t => t.SceneObject.Name == "squash");
            return () => squash.LocalScale.X;
        }, 2f),
        ["a placed item's own sway"] = (static scene =>
        {
            var zone = scene.Level.Level.itemZones.Single(z => z.SceneObject.Name == "swaying");
            // Taps until this zone's own item is out, so the case does not depend on its place in
            // the box.
            while (!zone.item.IsReleased)
            {
                scene.Level.TapBox();
            }

            scene.Level.Drag(zone.item, zone.Transform.Position);
            scene.Seconds(1f);
            // Without this, a drag that missed would leave a still pivot and look like a pass with
            // reduced motion.
            Assert.True(zone.IsCompleted, "the item is placed");
            var pivot = zone.SceneObject.FindAllInChildren<Transform>(includeInactive: true).First(t => t.SceneObject.Name == "p0");
            return () => pivot.LocalEulerAngles.Z;
        }, 2.5f),
        ["the camera pulling back at the win"] = (static scene =>
        {
            // The level opens on the whole room: out and back in brings the view to the close-up.
            var camera = EngineObject.FindFirst<Purrnook.Engine.Rendering.CameraBrain>()!.Get<Purrnook.Engine.Rendering.Camera>()!;
            scene.Hud.Zoom();
            scene.Seconds(1.5f);
            scene.Hud.Zoom();
            scene.Seconds(1.5f);
            // Confirms the view is at its close-up, so that the win has somewhere to pull back
            // from.
            Assert.Equal(7f, camera.OrthographicSize, 3);
            scene.Game.WinGame();
            scene.Level.Step(2);
            // Size and height are added so that one number shows both the zoom and the vertical
            // move.
            return () => camera.OrthographicSize + camera.Transform.Position.Y;
        }, 1.2f),
        ["the level-loading logo"] = (static scene =>
        {
            var loading = scene.Popups.GetPopup<LoadingLevelPopup>();
            loading.OnLoad(true);
            // Lets the logo's entrance finish, so only what it does afterwards is watched.
            scene.Seconds(1.1f);
            return () => loading.logo.LocalScale.X;
        }, 0.8f),
    };

    /// <summary>
    /// The cases come from the dictionary's keys, so a new entry in Shows is tested both ways with
    /// nothing else to add.
    /// </summary>
    public static TheoryData<string, bool> Cases() => Stillness.OnAndOff(Shows.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void WithReducedMotionWhatMovesForShowHoldsStill(string show, bool reduced)
    {
        var (start, seconds) = Shows[show];
        using var scene = new GameSceneFixture(room: RoomWithASwayingItem(), before: level => level.Assets.ReducedMotion.Value = reduced);
        var pose = start(scene);

        // Seconds become frames at 60 a second, rounded up: 2.5 s gives 150.
        Stillness.Check(show, reduced, pose, (int)MathF.Ceiling(seconds * 60f), () => scene.Level.Step());
    }

    [Fact]
    public void WithReducedMotionCoinsFlyStraightAndQuicklyAndTheCounterStillCountsThemIn()
    {
        using var scene = new GameSceneFixture(coins: 100, before: level => level.Assets.ReducedMotion.Value = true);
        var landed = false;
        var flight = new FlyCoinData(new Vector2(0f, 0f), () => landed = true, 20);
        // The wallet already holds 120 before the flight is raised, while the counter's Shown is a
        // number of its own that has to catch up from 100.
        scene.Level.Assets.MoneyValue.Value = 120;
        DataManager.Instance.FlyCoinEvent.Raise(flight);

        scene.Seconds(FlyCoinTarget.DirectSeconds + 0.1f);
        Assert.True(landed, "the coins are in");
        // The counter is given its delay after the coins arrive and then its full counting time
        // before the total is read.
        scene.Seconds(CoinCounter.ArrivalDelay + CoinCounter.CountSeconds);
        Assert.Equal(120, scene.Hud.SceneObject.FindAllInChildren<CoinCounter>().Single().Shown);
    }

    /// <summary>
    /// Raises a flight of 20 from the origin and steps two frames so its coins exist. Both ends are
    /// returned in the space of the canvas, the one the coins' local positions are compared in.
    /// </summary>
    private static (FlyCoinTarget Target, Vector3 Start, Vector3 End) FlyCoins(GameSceneFixture scene)
    {
        var target = scene.Hud.SceneObject.FindAllInChildren<FlyCoinTarget>().Single();
        var from = new Vector2(0f, 0f);
        DataManager.Instance.FlyCoinEvent.Raise(new FlyCoinData(from, null, 20));
        scene.Level.Step(2);
        var space = target.rect.SceneObject.FindInParents<CanvasScaler>()!.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        target.rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their midpoint is the centre of the
        // counter's target.
        var end = CoinFlight.ToSpace(space, CoinFlight.Midpoint(corners[0], corners[2]));
        return (target, CoinFlight.ToSpace(space, new Vector3(from, 0f)), end);
    }

    // How far a coin is off the straight line from where the coins start to the counter.
    private static float OffPath(Vector3 coin, Vector3 start, Vector3 end)
    {
        var line = new Vector2(end.X - start.X, end.Y - start.Y);
        var offset = new Vector2(coin.X - start.X, coin.Y - start.Y);
        // The cross product over the line's length is the distance to the line: with a start of
        // (0, 0), an end of (3, 4) and a coin at (3, 0) it is |3*0 - 4*3| / 5 = 2.4. The two ends
        // must differ, as the length divides.
        return MathF.Abs((line.X * offset.Y) - (line.Y * offset.X)) / line.Length();
    }
}

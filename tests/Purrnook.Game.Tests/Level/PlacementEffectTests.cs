/*
 * Drops a tapped-out item on its own zone or on another, then steps 120 frames, noting the first
 * with particles on the item's zone and the first with the settle sound. The theory's flag picks
 * the target and also sets what is expected, so both outcomes run through one path. Both signals
 * are sampled after the same step, which makes their frame numbers comparable.
 */
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Audio;

namespace Purrnook.Game.Tests.Level;

/// What a player sees and hears when an item lands: the zone bursts into its room's sparkle and the
/// settle sound plays once, together; a drop on the wrong zone gives neither.
public sealed class PlacementEffectTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARightDropSparklesInTheRoomsColourWithOneSettleSoundAndAWrongDropDoesNeither(bool right)
    {
        using var level = new LevelFixture().Start();
        var settle = DataManager.Instance.SoundManager.PutItem.audio;
        var mixer = level.Engine.Runtime.Audio;
        var item = level.TapBox();
        var zone = item.GetItemZone();
        var target = right ? zone : level.Level.itemZones.First(z => z != zone);
        // Skipping this many entries leaves out whatever played before the drag.
        var before = mixer.History.Count;

        level.Drag(item, target.Transform.Position);
        var sparkled = -1;
        var settled = -1;
        for (var frame = 0; frame < 120; frame++)
        {
            level.Step();
            if (sparkled < 0 && zone.fx.ParticleCount > 0)
            {
                sparkled = frame;
            }

            if (settled < 0 && mixer.History.Skip(before).Any(e => e.Kind == AudioEventKind.OneShot && e.Clip == settle))
            {
                settled = frame;
            }
        }

        var settles = mixer.History.Skip(before).Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == settle);
        Assert.Equal(right ? 1 : 0, settles);
        Assert.Equal(right, sparkled >= 0);
        // After a wrong drop both are still -1 and match; after a right one they must be the same
        // frame.
        Assert.Equal(sparkled, settled);
        if (right)
        {
            Assert.Equal(Color.FromHex(new Purrnook.Game.Gameplay.Rooms.RoomFile().Sparkle), zone.fx.StartColor);
        }
    }
}

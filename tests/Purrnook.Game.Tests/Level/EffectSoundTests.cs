/*
 * Plays a room with one spot from the box tap to the win and reads the mixer's history to check
 * that four effects came in order. With only one item, a single correct drop wins, and the wait
 * after it leaves time for the win sound.
 */
using Dev.Scripts.GamePlay;
using Purrnook.Engine.Audio;

namespace Purrnook.Game.Tests.Level;

/// The sounds a player hears as they play, read from the mixer's record of what was played.
public sealed class EffectSoundTests
{
    [Fact]
    public void TheBoxThePickUpTheDropAndTheWinEachPlayTheirEffectInTheOrderTheyHappen()
    {
        var room = TestContent.Room("one", TestContent.Zone("only", -2, 0));
        using var level = new LevelFixture(room).Start();
        var sounds = DataManager.Instance.SoundManager;
        var mixer = level.Engine.Runtime.Audio;
        var before = mixer.History.Count;

        var item = level.TapBox();
        level.Drag(item, item.GetItemZone().Transform.Position);
        level.Seconds(4f);

        var effects = mixer.History.Skip(before).Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Clip).ToList();
        AudioClip[] expected = [sounds.PopoutItem.audio, sounds.TapItem.audio, sounds.PutItem.audio, sounds.WinLevel.audio];
        Assert.All(expected, Assert.NotNull);
        // IndexOf gives the first play, or -1 if there was none. Missing clips must be ruled out
        // before the order check, because -1, 0, 1, 2 is already sorted and would pass.
        var positions = expected.Select(clip => effects.IndexOf(clip)).ToList();
        Assert.True(positions.All(p => p >= 0), "missing effects: " + string.Join(", ", expected.Where(c => !effects.Contains(c)).Select(c => c.Name)));
        Assert.Equal(positions.Order(), positions);
    }
}

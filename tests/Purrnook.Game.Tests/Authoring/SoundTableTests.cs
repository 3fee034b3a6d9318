/*
 * Checks each entry of SoundTable.Entries against the SoundManager field it names, read by
 * reflection, and then that a second engine run gets a new clip object over the same samples.
 */
using Dev.Scripts.Controller;
using Purrnook.Game.Authoring;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Authoring;

public sealed class SoundTableTests
{
    [Fact]
    public void EveryEntryOfTheSoundTableHasASynthesisedClipOfItsOwnRun()
    {
        Purrnook.Engine.Audio.AudioClip first;
        using (new EngineFixture())
        {
            var table = GameAssets.Current.SoundManager;
            foreach (var (entry, sound, volume) in SoundTable.Entries)
            {
                var sfx = (AudioSfx)typeof(SoundManager).GetField(entry)!.GetValue(table)!;
                Assert.Equal(sound, sfx.audio.Name);
                Assert.True(sfx.audio.Length > 0.02f, entry);
                Assert.Equal(volume, sfx.volume);
            }

            first = table.GameBG1.audio;
            Assert.InRange(first.Length, 20f, 40f);
            Assert.Same(table.PopoutItem.audio, table.BoxDrop.audio);
        }

        // The first fixture is already disposed here, so the clip object must differ, while its
        // samples must be the very same object as before.
        using var again = new EngineFixture();
        Assert.NotSame(first, GameAssets.Current.SoundManager.GameBG1.audio);
        Assert.Same(first.Samples, GameAssets.Current.SoundManager.GameBG1.audio.Samples);
    }
}

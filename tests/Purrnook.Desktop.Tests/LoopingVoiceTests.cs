/*
 * Checks that successive chunks cut from a looping clip join without a gap, with the caller
 * holding the position between calls.
 */
using Purrnook.Desktop.Audio;

namespace Purrnook.Desktop.Tests;

public sealed class LoopingVoiceTests
{
    /// <summary>
    /// In the first row, 8 samples from a 3-sample loop end after the 2, so the next chunk opens
    /// with 3.
    /// </summary>
    [Theory]
    [InlineData(new short[] { 1, 2, 3 }, 8, new short[] { 1, 2, 3, 1, 2, 3, 1, 2 }, new short[] { 3, 1, 2, 3, 1, 2, 3, 1 })]
    [InlineData(new short[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 4, new short[] { 1, 2, 3, 4 }, new short[] { 5, 6, 7, 8 })]
    [InlineData(new short[] { 1, 2, 3, 4, 5, 6 }, 6, new short[] { 1, 2, 3, 4, 5, 6 }, new short[] { 1, 2, 3, 4, 5, 6 })]
    public void ChunksRunFromTheLoopsEndStraightIntoItsStart(short[] loop, int size, short[] first, short[] second)
    {
        var chunk = new short[size];
        var position = 0;
        LoopingVoice.NextChunk(loop, chunk, ref position);
        Assert.Equal(first, chunk);
        LoopingVoice.NextChunk(loop, chunk, ref position);
        Assert.Equal(second, chunk);
    }

    [Fact]
    public void AnEmptyClipStreamsSilence()
    {
        // Starting from 9s shows that the chunk is overwritten with zeros, not left alone.
        var chunk = new short[] { 9, 9 };
        var position = 0;
        LoopingVoice.NextChunk([], chunk, ref position);
        Assert.Equal(new short[] { 0, 0 }, chunk);
    }
}

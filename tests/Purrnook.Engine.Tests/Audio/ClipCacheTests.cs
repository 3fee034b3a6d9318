/*
 * Checks that ClipCache.GetOrRender renders a sound once, stores it in a folder and reads it back
 * while the key matches, and renders again when the file can't be used or written. Every test
 * passes Render as the callback, and its counter tells a cache hit from a new rendering.
 */
using Purrnook.Engine.Audio;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Audio;

public sealed class ClipCacheTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private int renders;

    private string Folder => Path.Combine(engine.DataRoot, "sounds");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ALaterStartReadsTheRenderedClipBackInsteadOfRenderingIt()
    {
        var first = ClipCache.GetOrRender(Folder, "chime", "k1", Render);
        var second = ClipCache.GetOrRender(Folder, "chime", "k1", Render);

        Assert.Equal(1, renders);
        Assert.Equal((2, 22050), (second.Channels, second.SampleRate));
        Assert.Equal(first.Samples.Length, second.Samples.Length);
        // Samples may lose a little precision on their way through the file, so they are compared
        // with a small tolerance.
        Assert.All(first.Samples.Zip(second.Samples), pair => Assert.Equal(pair.First, pair.Second, 1f / 16000f));
    }

    /// <summary>
    /// In the first case the file stays whole but is asked for with key "k2"; the other two damage
    /// the file and keep "k1".
    /// </summary>
    [Theory]
    [InlineData("another design")]
    [InlineData("cut short")]
    [InlineData("not a sound")]
    public void AFileOfAnotherDesignOrBrokenIsRenderedAgain(string damage)
    {
        ClipCache.GetOrRender(Folder, "chime", "k1", Render);
        var file = Directory.GetFiles(Folder).Single();
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
                break;
            case "not a sound":
                File.WriteAllText(file, "hello");
                break;
        }

        var clip = ClipCache.GetOrRender(Folder, "chime", damage == "another design" ? "k2" : "k1", Render);

        Assert.Equal(2, renders);
        Assert.Equal(4410, clip.Samples.Length);
    }

    [Fact]
    public void WhileASaveFailsTheClipIsRenderedButNotCached()
    {
        // The outage is not handed to ClipCache, which has to learn of the failed save from shared
        // engine state.
        new Purrnook.Engine.Services.WriteOutage("The saved game", isSave: true).Failed("Could not save the game: No space left on device");

        ClipCache.GetOrRender(Folder, "chime", "k1", Render);
        ClipCache.GetOrRender(Folder, "chime", "k1", Render);

        Assert.Equal(2, renders);
        // The folder may be missing or empty; either way nothing was stored.
        Assert.False(Directory.Exists(Folder) && Directory.EnumerateFileSystemEntries(Folder).Any());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenRendersAndLeavesNoTemporaryFile()
    {
        Directory.CreateDirectory(Folder);
        // A folder where the file goes: the temporary file is written, the rename fails.
        Directory.CreateDirectory(Path.Combine(Folder, "chime-k1.pcm"));

        var clip = ClipCache.GetOrRender(Folder, "chime", "k1", Render);

        Assert.Equal(4410, clip.Samples.Length);
        Assert.Contains(engine.Log.Warnings, w => w.Contains("Could not cache the rendered sound", StringComparison.Ordinal));
        // GetFiles lists files only, so the folder that blocks the name "chime-k1.pcm" doesn't
        // count, while a leftover temporary file would.
        Assert.Empty(Directory.GetFiles(Folder));
    }

    private AudioClip Render()
    {
        renders++;
        var samples = Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.05f) * 0.7f).ToArray();
        return new AudioClip("chime", samples, 22050, channels: 2);
    }
}

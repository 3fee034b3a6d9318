/*
 * Tests size-limited reading, by path through BoundedFile and from an open stream through
 * BoundedStream. A read by path reports Read, Refused or Missing as its outcome, with a problem
 * text on refusal, instead of throwing. xUnit makes a new instance for each test case, so each has
 * its own temporary folder, which Dispose removes.
 */
using Purrnook.Engine.Services;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Services;

public sealed class BoundedFileTests : IDisposable
{
    private const int Cap = 1000;
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-bounded-").FullName;

    private string FilePath => Path.Combine(folder, "file.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Both ends of the range: an empty file is valid, and exactly Cap bytes still fit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(Cap)]
    public void ARegularFileWithinTheCapIsReadWhole(int size)
    {
        File.WriteAllBytes(FilePath, new byte[size]);
        var read = BoundedFile.Read(FilePath, Cap);
        Assert.Equal((FileReadOutcome.Read, size), (read.Outcome, read.Bytes.Length));
    }

    /// <summary>
    /// Reading a pipe without a writer can block and an endless device has no last byte, so both
    /// have to be turned away by kind, before any read.
    /// </summary>
    [Theory]
    [InlineData(HostileKind.Pipe, "it is not a regular file")]
    [InlineData(HostileKind.EndlessDevice, "it is not a regular file")]
    [InlineData(HostileKind.Folder, "it is a folder, not a file")]
    [InlineData(HostileKind.Oversized, "it is 5242880 bytes, more than the 1000 it may take")]
    public void AnythingElseIsRefusedUnreadAndLeftInPlace(HostileKind kind, string problem)
    {
        HostileFiles.Make(FilePath, kind);

        var read = BoundedFile.Read(FilePath, Cap);

        Assert.Equal((FileReadOutcome.Refused, problem), (read.Outcome, read.Problem));
        Assert.Empty(read.Bytes);
        // Path.Exists also accepts folders, for which File.Exists is false.
        Assert.True(Path.Exists(FilePath));
    }

    [Fact]
    public void AMissingFileOrFolderIsMissingNotRefused()
    {
        Assert.Equal(FileReadOutcome.Missing, BoundedFile.Read(FilePath, Cap).Outcome);
        Assert.Equal(FileReadOutcome.Missing, BoundedFile.Read(Path.Combine(folder, "no", "such.json"), Cap).Outcome);
    }

    [Fact]
    public void AStreamIsCutOffAtTheCapWhateverItDeclares()
    {
        // Needs a Unix system. The device supplies zeros without end, so the read must stop by
        // itself: going past the cap gives null, while exactly Cap bytes are returned.
        using var endless = File.OpenRead("/dev/zero");
        Assert.Null(BoundedStream.ReadAtMost(endless, Cap));
        Assert.Equal(Cap, BoundedStream.ReadAtMost(new MemoryStream(new byte[Cap]), Cap)!.Length);
    }
}

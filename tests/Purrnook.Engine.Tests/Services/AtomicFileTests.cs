/*
 * Tests that AtomicFile replaces a file completely or not at all, and that its append mode opens
 * regular files only. A write goes to a ".tmp" name beside the target and is then moved into
 * place. The failure test passes in FailingSteps, which breaks one chosen step and hands the rest
 * to the real file system. Other tests put pipes, devices or folders where a file is expected.
 * Afterwards they look at the target, the temporary name and, for failed steps, the handles the
 * process still holds.
 */
using Purrnook.Engine.Services;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Services;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-atomic-").FullName;

    private string Target => Path.Combine(folder, "file.json");

    /// <summary>
    /// Must match the name AtomicFile itself uses, since tests plant things there and check that it
    /// is gone.
    /// </summary>
    private string Temporary => Target + ".tmp";

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheNewBytesReplaceTheOldAndTheReplacedFileStaysWhereAsked()
    {
        File.WriteAllText(Target, "old");

        // The old content has to end up under the ".bak" name, while the temporary name is left
        // empty.
        AtomicFile.Write(Target, "new"u8, keepReplacedAs: Target + ".bak");

        Assert.Equal(("new", "old"), (File.ReadAllText(Target), File.ReadAllText(Target + ".bak")));
        Assert.False(File.Exists(Temporary));
    }

    [Theory]
    [InlineData("create")]
    [InlineData("write")]
    [InlineData("flush")]
    [InlineData("move")]
    public void AFailedStepLeavesTheOldFileNoTemporaryFileAndNoOpenHandle(string failing)
    {
        File.WriteAllText(Target, "old");
        var files = new FailingSteps(failing);

        // The steps fail at different depths: at "create" no temporary file exists yet, at "write"
        // and "flush" one is open, and at "move" it is complete. The outcome must be the same for
        // all four.
        var thrown = Assert.ThrowsAny<IOException>(() => AtomicFile.Write(Target, "new"u8, files: files));

        Assert.Contains("No space left", thrown.Message);
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.False(File.Exists(Temporary));
        // Matched by prefix because the kernel adds " (deleted)" to the path of a file that was
        // removed while still open. An exact comparison would miss such a leak.
        Assert.DoesNotContain(OpenFiles(), f => f.StartsWith(Temporary, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(HostileKind.Pipe)]
    [InlineData(HostileKind.EndlessDevice)]
    public void ASpecialFileAtTheTemporaryNameFailsOneWriteUnwaitedAndIsCleared(HostileKind kind)
    {
        HostileFiles.Make(Temporary, kind);

        // Opening a pipe for writing can block for want of a reader, so the refusal must come
        // without waiting. The failed call also clears the name, which is why the same call
        // succeeds right after.
        Assert.Equal("it is not a regular file", Assert.Throws<FileRefusedException>(() => AtomicFile.Write(Target, "new"u8)).Reason);
        Assert.False(File.Exists(Target));
        AtomicFile.Write(Target, "new"u8);

        Assert.Equal("new", File.ReadAllText(Target));
        // Path.Exists also sees folders, which File.Exists doesn't, so nothing at all may remain
        // at the name.
        Assert.False(Path.Exists(Temporary));
    }

    [Fact]
    public void AFolderAtTheNameFailsTheWriteAndStaysWhereItIs()
    {
        Directory.CreateDirectory(Target);

        // A file can't be moved over a folder, so the write fails late. TryWrite must report that
        // through its result and the problem text, and still remove its temporary file.
        Assert.False(AtomicFile.TryWrite(Target, "new"u8, out var problem));

        Assert.NotNull(problem);
        Assert.True(Directory.Exists(Target));
        Assert.False(File.Exists(Temporary));
    }

    [Theory]
    [InlineData(HostileKind.Pipe, "it is not a regular file")]
    [InlineData(HostileKind.EndlessDevice, "it is not a regular file")]
    [InlineData(HostileKind.Folder, "it is a folder, not a file")]
    public void AppendingRefusesAnythingButARegularFile(HostileKind kind, string reason)
    {
        HostileFiles.Make(Target, kind);

        // For a pipe the exception must arrive instead of a wait for a reader; the reason tells a
        // folder apart from other special files.
        var refused = Assert.Throws<FileRefusedException>(() => AtomicFile.OpenAppend(Target));

        Assert.Equal(reason, refused.Reason);
    }

    [Fact]
    public void AppendingAddsToTheEndOfWhatIsThere()
    {
        File.WriteAllText(Target, "one\n");
        using (var stream = AtomicFile.OpenAppend(Target))
        {
            stream.Write("two\n"u8);
        }

        Assert.Equal("one\ntwo\n", File.ReadAllText(Target));
    }

    // The files this process holds open, by the kernel's account.
    private static IEnumerable<string> OpenFiles() =>
        Directory.EnumerateFiles("/proc/self/fd").Select(fd =>
        {
            // A descriptor may close between the listing and the reading of its link, the
            // listing's own among them. That must not fail the test.
            try
            {
                return new FileInfo(fd).LinkTarget ?? "";
            }
            catch (IOException)
            {
                return "";
            }
        });

    /// <summary>
    /// Fails only at the step named on creation. Create and Move are handled here, while "write"
    /// and "flush" are passed on to the stream it returns. Exists and Delete go straight through,
    /// so cleaning up after the failure can work.
    /// </summary>
    private sealed class FailingSteps(string failing) : IFileSteps
    {
        public bool Exists(string path) => FileSteps.Real.Exists(path);

        public void Delete(string path) => FileSteps.Real.Delete(path);

        public void Move(string from, string to)
        {
            // Comes before the real move, so the target is untouched when the step fails.
            Fail("move");
            FileSteps.Real.Move(from, to);
        }

        public Stream Create(string path)
        {
            Fail("create");
            return new FailingStream(FileSteps.Real.Create(path), failing);
        }

        private void Fail(string step)
        {
            if (step == failing)
            {
                throw new IOException("No space left on device");
            }
        }
    }

    // The real file underneath, so a handle left open would show in the process's open files.
    private sealed class FailingStream(Stream inner, string failing) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Goes through the span overload, so both ways of writing meet the same check.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (failing == "write")
            {
                throw new IOException("No space left on device");
            }

            inner.Write(buffer);
        }

        public override void Flush()
        {
            if (failing == "flush")
            {
                throw new IOException("No space left on device");
            }

            inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // Closes the real file. Without this its handle would stay open and the test would
                // blame AtomicFile for it.
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}

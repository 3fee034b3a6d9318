/*
 * Interrupts saves part way and checks that the next opening still finds a complete map. Each test
 * first saves counter 1 through the real file system, then saves counter 2 through FailingFiles,
 * which either throws at a chosen operation or hands out a BreakingStream that runs out of room.
 * The map is then reopened with real files, so the result depends only on what the broken save
 * left on disk.
 */
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

public sealed class CrashSafetyTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    /// <summary>
    /// A number beyond the operations a save performs makes nothing fail; the test accepts that and
    /// then expects the new value.
    /// </summary>
    public static TheoryData<int> SaveSteps => [1, 2, 3, 4, 5, 6, 7];

    /// Fails the save at its n-th file operation (existence checks, the backup move, the temporary
    /// file, the rename, the backup removal) and checks what the next opening finds.
    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void ASaveFailingAtAnyStepLeavesACompleteMapForTheNextOpening(int failAt)
    {
        var first = new DataStorage.DataStorage("data.dat");
        first.Set("counter", 1);
        first.Save();

        var files = new FailingFiles(failAt);
        var store = new DataStorage.DataStorage("data.dat", files);
        store.Set("counter", 2);
        // Armed only now, so the file operations of opening the store are not counted and step 1
        // is the first one of the save.
        files.Armed = true;
        var failed = Record.Exception(store.Save);

        if (failed != null)
        {
            Assert.IsType<IOException>(failed);
            Assert.Contains(storage.Engine.Log.Errors, e => e.StartsWith($"Saving {storage.FilePath} error injected failure"));
        }

        var reopened = new DataStorage.DataStorage("data.dat");
        // A save that reported success must show 2. A failed one may show 1 or 2, since the
        // failure can come before or after the new file is in place.
        Assert.Contains(reopened.Get("counter", 0), failed == null ? new[] { 2 } : new[] { 1, 2 });
        Assert.DoesNotContain(storage.Engine.Log.Errors, e => e.StartsWith("Exception deserialize"));

        // What the failed save could not write stays with the store, and its next save puts it on disk.
        files.Armed = false;
        store.Save();
        Assert.Equal(2, new DataStorage.DataStorage("data.dat").Get("counter", 0));
    }

    [Fact]
    public void TruncatedWriteLeavesTheOldFileRecoverable()
    {
        var first = new DataStorage.DataStorage("data.dat");
        first.Set("counter", 1);
        first.Save();

        // The step count cannot reach int.MaxValue here, so the short write is the only injected
        // failure.
        var store = new DataStorage.DataStorage("data.dat", new FailingFiles(int.MaxValue) { TruncateWrites = true, Armed = true });
        store.Set("counter", 2);
        Assert.Throws<IOException>(store.Save);

        Assert.Equal(1, new DataStorage.DataStorage("data.dat").Get("counter", 0));
    }

    private sealed class FailingFiles(int failAt) : IStorageFiles
    {
        private int calls;

        public bool Armed { get; set; }

        public bool TruncateWrites { get; set; }

        public bool Exists(string path)
        {
            Step();
            return File.Exists(path);
        }

        public void Delete(string path)
        {
            Step();
            File.Delete(path);
        }

        public void Move(string from, string to)
        {
            Step();
            File.Move(from, to);
        }

        public Stream Create(string path)
        {
            // Counting first means that a failing step throws before the real operation, leaving
            // no new file behind.
            Step();
            var stream = StorageFiles.Real.Create(path);
            return TruncateWrites ? new BreakingStream(stream) : stream;
        }

        /// <summary>
        /// Reading is passed straight through and does not count as a step.
        /// </summary>
        public Stream OpenRead(string path) => StorageFiles.Real.OpenRead(path);

        private void Step()
        {
            // Calls are counted only while armed, and the equality makes the failure a single one:
            // with failAt 3, calls 1 and 2 pass, 3 throws and 4 passes again.
            if (Armed && ++calls == failAt)
            {
                throw new IOException("injected failure");
            }
        }
    }

    // Writes a few bytes, then fails as a full disk would.
    private sealed class BreakingStream(Stream inner) : Stream
    {
        private int written;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => written;

        public override long Position
        {
            get => written;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Twenty bytes get through in total. With 15 written and 10 more requested, 5 reach
            // the file, written becomes 25 and the write throws; landing exactly on 20 does not.
            var room = Math.Max(0, 20 - written);
            inner.Write(buffer, offset, Math.Min(room, count));
            written += count;
            if (written > 20)
            {
                throw new IOException("disk full");
            }
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // Closes the real file, so that its handle does not outlive the failed save.
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}

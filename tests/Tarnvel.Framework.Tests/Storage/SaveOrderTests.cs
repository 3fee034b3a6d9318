/*
 * Records each file operation of a save as a line of text and compares the sequence with the
 * expected one. RecordingFiles stands between the store and the real files: it logs a step, then
 * performs it, and wraps the created stream in a RecordingStream that adds writes, flushes and the
 * close to the same list. The shared list is what makes the order across files and streams
 * visible.
 */
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

/// What a power cut may find depends on the order of the save's steps, which no reopening in the same
/// process can see: the file layer records them instead.
public sealed class SaveOrderTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    [Fact]
    public void TheNewBytesReachTheDiskBeforeTheTemporaryFileIsClosedAndRenamedIntoPlace()
    {
        // A first save leaves a data file in place, so the recorded save has an old file to move
        // to the backup path.
        new DataStorage.DataStorage("data.dat").Save();
        var files = new RecordingFiles();
        var store = new DataStorage.DataStorage("data.dat", files);
        store.Set("coins", 40);
        // Steps logged while the store was opened are dropped, leaving those of Save.
        files.Steps.Clear();

        store.Save();

        var tmp = store.TemporaryPath;
        // The old file is kept as a backup until the new one has its final name, so at each point
        // a complete copy exists under some name. Existence checks are filtered out because they
        // change nothing on disk. The single write entry also means the bytes must arrive in one
        // Write call.
        Assert.Equal(
            [$"move {store.FilePath} {store.BackupPath}", $"create {tmp}", $"write {tmp}", $"flush {tmp}", $"close {tmp}", $"move {tmp} {store.FilePath}", $"delete {store.BackupPath}"],
            files.Steps.Where(s => !s.StartsWith("exists", StringComparison.Ordinal)));
        // A fresh store over the real files confirms that the recorded steps left a readable file.
        Assert.Equal(40, new DataStorage.DataStorage("data.dat").Get("coins", 0));
    }

    private sealed class RecordingFiles : IStorageFiles
    {
        public List<string> Steps { get; } = [];

        public bool Exists(string path)
        {
            Steps.Add($"exists {path}");
            return File.Exists(path);
        }

        public void Delete(string path)
        {
            Steps.Add($"delete {path}");
            File.Delete(path);
        }

        public void Move(string from, string to)
        {
            Steps.Add($"move {from} {to}");
            File.Move(from, to);
        }

        public Stream Create(string path)
        {
            Steps.Add($"create {path}");
            return new RecordingStream(StorageFiles.Real.Create(path), path, Steps);
        }

        public Stream OpenRead(string path) => StorageFiles.Real.OpenRead(path);
    }

    /// <summary>
    /// Write-only wrapper: reading, seeking and resizing throw, so a save that began to depend on
    /// them would fail here.
    /// </summary>
    private sealed class RecordingStream(Stream inner, string path, List<string> steps) : Stream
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

        public override void Write(byte[] buffer, int offset, int count)
        {
            steps.Add($"write {path}");
            inner.Write(buffer, offset, count);
        }

        public override void Flush()
        {
            steps.Add($"flush {path}");
            inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // The close is logged before the inner stream is disposed, and only on explicit
            // disposal, not from a finalizer.
            if (disposing)
            {
                steps.Add($"close {path}");
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}

namespace Tarnvel.DataStorage;

/// The file operations the data file's save and repair protocol performs, one call per step, so a test
/// can make any single step fail. <see cref="Real"/> is the file system, with writes flushed to the disk.
public interface IStorageFiles
{
    bool Exists(string path);

    void Delete(string path);

    void Move(string from, string to);

    Stream Create(string path);

    Stream OpenRead(string path);
}

public sealed class StorageFiles : IStorageFiles
{
    public static IStorageFiles Real { get; } = new StorageFiles();

    public bool Exists(string path) => File.Exists(path);

    public void Delete(string path) => File.Delete(path);

    public void Move(string from, string to) => File.Move(from, to);

    public Stream Create(string path) => new FlushingStream(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None));

    public Stream OpenRead(string path) => new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read);

    // A flush goes all the way to the disk: the save protocol flushes before it closes and renames, so
    // the rename never publishes a file whose contents are still only in the cache.
    private sealed class FlushingStream(FileStream inner) : Stream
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

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(buffer);

        public override void Flush() => inner.Flush(flushToDisk: true);

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}

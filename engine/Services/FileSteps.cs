namespace Purrnook.Engine.Services;

/// The real file steps: opens refuse anything but a regular file and never block, reads are capped.
public sealed class FileSteps : IFileSteps
{
    public static FileSteps Real { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public void Delete(string path) => File.Delete(path);

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public Stream Create(string path) => new DiskFlushingStream(GuardedOpen.Create(path));

    /// The bytes of a regular file, read whole within <paramref name="maxBytes"/>, as a stream.
    /// Throws as an open would: missing, refused (<see cref="FileRefusedException"/>), denied, or failed.
    public Stream OpenRead(string path, long maxBytes)
    {
        try
        {
            return new MemoryStream(BoundedFile.ReadAll(path, maxBytes), writable: false);
        }
        catch (FileRefusedException) when (FileKinds.Of(path) == FileKind.Regular)
        {
            // A regular file past the cap is a damaged one; anything else at the name is no file at all.
            throw new InvalidDataException($"the file is larger than {maxBytes} bytes");
        }
    }

    // A flush goes all the way to the disk, so a caller that flushes before it renames never publishes
    // a file whose contents are still only in the cache.
    private sealed class DiskFlushingStream(FileStream inner) : Stream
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

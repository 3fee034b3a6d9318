using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

/// The reader's bounds that no single map or seekable file shows: the entry budget shared by every map
/// of one file, and the size cap on a stream that cannot say its length up front. The bytes are built
/// inside each test, so listing the tests costs nothing.
public sealed class ReaderBudgetTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    [Theory]
    [InlineData(30_000, true)]
    [InlineData(40_000, false)]
    public void TheEntryBudgetCountsEveryMapOfTheFile(int each, bool opens)
    {
        Assert.True(each < DataFileLimits.MaxEntries);
        var bytes = HandWrittenFiles.TwoRepeatedChildren(each);

        var thrown = Record.Exception(() => StorageFixture.Read(bytes));

        if (opens)
        {
            Assert.Null(thrown);
            return;
        }

        Assert.IsType<InvalidDataException>(thrown);
        Assert.Contains($"declares {each} entries", thrown.Message);
    }

    [Fact]
    public void AStreamThatCannotSeekIsCutOffAtTheSizeCapWhileItIsRead()
    {
        var bytes = HandWrittenFiles.Flat(60_000);
        Assert.True(bytes.Length > DataFileLimits.MaxFileBytes);
        var stream = new ForwardOnly(bytes);

        var thrown = Assert.Throws<InvalidDataException>(() => DataStorage.DataStorage.Deserialize(stream));

        Assert.Contains("larger than", thrown.Message);
        Assert.True(stream.Served <= DataFileLimits.MaxFileBytes + (64 * 1024), $"read {stream.Served} bytes before refusing");
    }

    // Hides the length, as a pipe or a network stream would, and counts what the reader took.
    private sealed class ForwardOnly(byte[] bytes) : Stream
    {
        private readonly MemoryStream inner = new(bytes);

        public long Served { get; private set; }

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = inner.Read(buffer, offset, count);
            Served += read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}

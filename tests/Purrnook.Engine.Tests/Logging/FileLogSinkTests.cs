/*
 * Tests the file log sink by writing lines to a log in a temporary folder and reading back what
 * reached the disk. One group covers size and content: rotation at a byte limit, and debug lines
 * left out. The other covers a log that cannot be written, where the sink must not throw and may
 * say only one line on the terminal. Those tests run the sink inside CaptureTerminal, which swaps
 * the process's error stream for a buffer.
 */
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-log-").FullName;

    private string LogPath => Path.Combine(folder, "purrnook.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheFileRotatesAtItsLimitKeepingOneOlderFile()
    {
        using (var sink = new FileLogSink(LogPath, rotateBytes: 1000))
        {
            for (var i = 0; i < 100; i++)
            {
                sink.Write(LogLevel.Info, $"line {i} " + new string('x', 40));
            }
        }

        Assert.True(new FileInfo(LogPath).Length <= 1000);
        Assert.True(new FileInfo(LogPath + ".1").Length <= 1000);
        // The whole listing is compared, so a second older file such as ".2" would fail here.
        Assert.Equal(["purrnook.log", "purrnook.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.EndsWith("line 99 " + new string('x', 40), File.ReadAllLines(LogPath)[^1]);
    }

    [Fact]
    public void AFileAlreadyPastTheLimitRotatesAtTheStart()
    {
        File.WriteAllText(LogPath, new string('o', 2000));
        using (var sink = new FileLogSink(LogPath, rotateBytes: 1000))
        {
            sink.Write(LogLevel.Warning, "fresh");
        }

        Assert.Single(File.ReadAllLines(LogPath));
        Assert.Equal(2000, new FileInfo(LogPath + ".1").Length);
    }

    [Fact]
    public void DebugLinesStayOutOfTheFile()
    {
        using (var sink = new FileLogSink(LogPath))
        {
            sink.Write(LogLevel.Debug, "IsPointerOverUIObject: 1");
            sink.Write(LogLevel.Info, "kept");
        }

        // Cuts away what the sink puts before the message, up to and including the first "] ".
        Assert.Equal(["kept"], File.ReadAllLines(LogPath).Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void AFullDiskDropsLinesWithoutThrowingAndTheFirstLineAfterSaysHowMany()
    {
        // A disk that is full until told otherwise: every write through the file fails as ENOSPC does.
        var full = true;
        // The lambda reads the local at the moment it is called, so clearing the flag changes what
        // the next open returns. A FullDiskStream keeps failing, so the later line can land only
        // if the sink opens the file again.
        using var sink = new FileLogSink(LogPath, FileLogSink.DefaultRotateBytes, path => full ? new FullDiskStream() : AtomicFile.OpenAppend(path));
        var error = CaptureTerminal(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                sink.Write(LogLevel.Error, "cannot land " + i);
            }
        });

        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        full = false;
        sink.Write(LogLevel.Info, "space again");

        // The sink is still open here, so its lines must reach the file without waiting for
        // Dispose.
        var lines = File.ReadAllLines(LogPath);
        Assert.Contains("5 log line(s) were dropped", lines[0]);
        Assert.EndsWith("space again", lines[1]);
    }

    [Fact]
    public void APipeAtTheLogsNameIsRefusedInOneLineInsteadOfWaitedOn()
    {
        // Opening a pipe for writing normally blocks until a reader appears, so a sink that simply
        // opened the path would hang this test.
        HostileFiles.Make(LogPath, HostileKind.Pipe);

        var error = CaptureTerminal(() =>
        {
            // Created and disposed inside the capture, so a complaint made on opening, writing or
            // closing counts towards the single line allowed.
            using var sink = new FileLogSink(LogPath);
            sink.Write(LogLevel.Error, "nowhere to go");
            sink.Write(LogLevel.Error, "nor this");
        });

        Assert.Contains("it is not a regular file", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(FileKind.Special, FileKinds.Of(LogPath));
    }

    private static string CaptureTerminal(Action act)
    {
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            act();
        }
        finally
        {
            // Console.Error belongs to the whole process; without the finally, a throwing act
            // would leave later tests writing into this buffer.
            Console.SetError(previous);
        }

        return error.ToString();
    }

    private sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Both overloads fail, so it doesn't matter which one the sink's writes arrive through.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}

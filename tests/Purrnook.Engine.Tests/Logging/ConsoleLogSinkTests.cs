/*
 * Checks which log lines reach the terminal and which a log capture keeps. One test writes to a
 * ConsoleLogSink directly, the other goes through EngineLog with a LogCapture in place; both
 * collect console output with Capture and compare it line by line.
 */
using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Tests.Logging;

/// What reaches the terminal: information and above by default, debug lines only when asked, and a
/// plain line in place of the details behind it.
public sealed class ConsoleLogSinkTests
{
    /// <summary>
    /// The two rows differ only in the debug line. The detail is absent from both, so lowering the
    /// threshold does not reveal it.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, new[] { "[info] ready", "[warning] careful", "[error] The saved game could not be read" })]
    [InlineData(LogLevel.Debug, new[] { "[debug] IsPointerOverUIObject: 2", "[info] ready", "[warning] careful", "[error] The saved game could not be read" })]
    public void TheTerminalShowsItsLevelsAndThePlainLineButNeverTheDetails(LogLevel threshold, string[] expected)
    {
        var sink = new ConsoleLogSink { Threshold = threshold };
        var lines = Capture(() =>
        {
            sink.Write(LogLevel.Debug, "IsPointerOverUIObject: 2");
            sink.Write(LogLevel.Info, "ready");
            sink.Write(LogLevel.Warning, "careful");
            sink.WriteDetail(LogLevel.Error, "Exception deserialize data.dat: torn\n   at Somewhere()");
            sink.WritePlain(LogLevel.Error, "The saved game could not be read");
        });

        Assert.Equal(expected, lines);
    }

    [Fact]
    public void ACaptureKeepsTheDetailsAndLeavesThePlainLineToTheTerminal()
    {
        using var capture = new LogCapture();
        var lines = Capture(() =>
        {
            EngineLog.Detail(LogLevel.Error, "Exception deserialize data.dat: torn");
            EngineLog.Plain(LogLevel.Error, "The saved game could not be read");
        });

        // The same problem is logged twice in two forms: the capture holds only the detail, and
        // the terminal shows only the plain line.
        Assert.Equal(["Exception deserialize data.dat: torn"], capture.Errors);
        Assert.Equal(["[error] The saved game could not be read"], lines);
    }

    // Standard output and standard error, in the order written.
    private static string[] Capture(Action write)
    {
        // One writer serves both streams, which keeps their lines in the order written.
        var both = new StringWriter();
        var (output, error) = (Console.Out, Console.Error);
        Console.SetOut(both);
        Console.SetError(both);
        try
        {
            write();
        }
        finally
        {
            // The console streams belong to the whole process, so they are restored even when the
            // action throws; otherwise later output would go to this writer.
            Console.SetOut(output);
            Console.SetError(error);
        }

        // Dropping empty entries keeps the final line break from adding a blank line to the
        // result.
        return both.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}

/*
 * Checks the text and the level that Tarnlog writes, read from a LogCapture opened for each test.
 */
using Purrnook.Engine.Logging;
using Tarnvel.DebugUtils;

namespace Tarnvel.Framework.Tests.Core;

public sealed class TarnlogTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// A null after the first value leaves an empty entry, so "a", null, "b" gives "a, , b". A
    /// leading null vanishes together with its comma, so null, "b" gives "b".
    /// </summary>
    public static TheoryData<object?[], string> Joins => new()
    {
        { [1, 2, 3], "1, 2, 3" },
        { [], "" },
        { ["a", null, "b"], "a, , b" },
        { [null, "b"], "b" },
        { ["a", null], "a, " },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void LogJoinsValuesWithCommas(object?[] values, string expected)
    {
        Tarnlog.Log(values);
        Assert.Equal([expected], log.Infos);
    }

    [Theory]
    [InlineData("", "7")]
    [InlineData(null, "7")]
    [InlineData("n={0}!", "n=7!")]
    public void LogFormatFallsBackToTheValueAlone(string? format, string expected)
    {
        // With a null or empty format the value is logged by itself, so 7 gives "7".
        Tarnlog.LogFormat(format, 7);
        Assert.Equal([expected], log.Infos);
    }

    [Fact]
    public void ErrorsGoToTheErrorLevel()
    {
        Tarnlog.LogError("x", 1);
        Tarnlog.LogErrorFormat("{0}-{1}", "a", "b");
        Assert.Equal(["x, 1", "a-b"], log.Errors);
    }
}

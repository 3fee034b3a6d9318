using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.HomeScene.Settings;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Prefs;

/// The text size as the preferences file keeps it: a hand-edited or older value reads as a size the
/// settings can show, and a change lands on a step, within range, on disk and on every text at once.
public sealed class TextSizeTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(null, 100)]
    [InlineData(100, 100)]
    [InlineData(123, 120)]
    [InlineData(127, 130)]
    [InlineData(150, 150)]
    [InlineData(40, 100)]
    [InlineData(-20, 100)]
    [InlineData(900, 150)]
    public void AKeptSizeReadsAsTheNearestStepWithinRange(int? kept, int percent)
    {
        if (kept is { } value)
        {
            Preferences.SetInt(TextSize.Key, value);
        }

        TextSize.Apply();

        Assert.Equal(percent, TextSize.Percent);
        Assert.Equal(percent / 100f, TextMetrics.Scale, 3);
    }

    [Theory]
    [InlineData(100, 1, 110)]
    [InlineData(100, -1, 100)]
    [InlineData(140, 3, 150)]
    [InlineData(150, 1, 150)]
    [InlineData(123, 1, 130)]
    [InlineData(127, -1, 120)]
    [InlineData(900, -1, 140)]
    public void AChangeMovesByWholeStepsAppliesAtOnceAndIsOnDisk(int kept, int steps, int percent)
    {
        Preferences.SetInt(TextSize.Key, kept);

        TextSize.Change(steps);

        Assert.Equal(percent, TextSize.Percent);
        Assert.Equal(percent / 100f, TextMetrics.Scale, 3);
        var reopened = new PreferenceStore(engine.Runtime.Preferences.FilePath);
        Assert.Equal(percent, reopened.GetInt(TextSize.Key, 0));
    }
}

/*
 * Drives a loading popup through show and hide requests and checks its timing frame by frame. The
 * constructor builds the popup by hand, wires its canvas, group and logo, and leaves it inactive,
 * so OnLoad(true) has to activate it. Tests then advance the clock with Seconds and look at the
 * alpha, the flags and the logo scale.
 */
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.UI;

namespace Tarnvel.Framework.Tests.UI;

public sealed class LoadingLevelPopupTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly LoadingLevelPopup popup;

    public LoadingLevelPopupTests()
    {
        var root = RectTransform.Create("LoadingLevelPopup");
        root.SceneObject.Add<Canvas>();
        popup = root.SceneObject.Add<LoadingLevelPopup>();
        popup.canvas = root.SceneObject.Get<Canvas>()!;
        popup.canvasGroup = root.SceneObject.Add<CanvasGroup>();
        popup.logo = RectTransform.Create("logo", root);
        root.SceneObject.SetActive(false);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Turns seconds into whole frames of 1/60 s, so 1.4 becomes 84. Rounding keeps a float product
    /// just under a whole number from losing a frame.
    /// </summary>
    private void Seconds(float seconds) => engine.Step((int)MathF.Round(seconds * 60f));

    [Fact]
    public void AHideSoonAfterTheShowWaitsForTheMinimumTimeThenFades()
    {
        popup.OnLoad(true);
        Seconds(0.5f);
        popup.OnLoad(false);

        // The hide arrives at 0.5 s, yet at 1.9 s the popup is still opaque and IsHide marks the
        // request as pending. At 2.5 s the fade is under way, and by 3.5 s the object is inactive.
        Seconds(1.4f);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(1f, popup.canvasGroup.Alpha);
        Assert.True(popup.IsHide);

        Seconds(0.6f);
        Assert.InRange(popup.canvasGroup.Alpha, 0.2f, 0.95f);
        Assert.False(popup.IsLoading);
        Seconds(1f);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AHideAfterTheMinimumTimeStillHides()
    {
        popup.OnLoad(true);
        Seconds(3f);
        Assert.True(popup.SceneObject.ActiveSelf);

        popup.OnLoad(false);
        // The minimum time has already passed, so only the fade remains and 1.1 s is enough for
        // it.
        Seconds(1.1f);

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(popup.IsLoading || popup.IsHide);
    }

    [Fact]
    public void TheLogoShrinksInThenPulses()
    {
        popup.OnLoad(true);
        engine.Step();
        Assert.InRange(popup.logo.LocalScale.X, 2f, 2.5f);

        Seconds(1.2f);
        // One second of samples catches both ends of the pulse without depending on its phase: the
        // low lies near 1 and the high near 1.1.
        var scales = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            engine.Step();
            scales.Add(popup.logo.LocalScale.X);
        }

        Assert.InRange(scales.Min(), 0.99f, 1.05f);
        Assert.InRange(scales.Max(), 1.05f, 1.101f);
    }
}

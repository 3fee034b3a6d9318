using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.UI.Popups;
using static Tarnvel.UI.Popups.BasePopupController;

namespace Tarnvel.Framework.Tests.UI;

public sealed class PopupStackTests : IDisposable
{
    private readonly PopupFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void SetUpRegistersInactiveHiddenPopupsUnderTheirTemplateNames()
    {
        Assert.False(f.A.SceneObject.ActiveSelf);
        Assert.Equal("A", f.A.Name);
        Assert.Equal(0f, f.A.canvasGroup.Alpha);
        Assert.Equal(Vector3.Zero, f.A.animatedGroup!.LocalScale);
        Assert.Null(f.Controller.Current);
    }

    [Fact]
    public void PauseCurrentHidesTheTopAndItsDismissalResumesIt()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();
        f.Controller.Show<PopupB>(true, ShowAction.PauseCurrent, null);
        f.Settle();

        Assert.Equal([f.A, f.B], f.Stack);
        Assert.True(f.A.SceneObject.ActiveSelf);
        Assert.Equal(0f, f.A.canvasGroup.Alpha);
        Assert.False(f.A.canvasGroup.Interactable);

        f.A.Hooks.Clear();
        f.B.Close();
        f.Settle();

        Assert.Equal([f.A], f.Stack);
        Assert.Equal(["BeforeResume", "AfterResumed"], f.A.Hooks);
        Assert.Equal(1f, f.A.canvasGroup.Alpha);
        Assert.True(f.A.canvasGroup.Interactable);
        Assert.False(f.B.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DismissCurrentReplacesTheTopAndDeactivatesItAfterItsAnimation()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();
        f.Controller.Show<PopupB>(true, ShowAction.DismissCurrent, null);

        Assert.Equal([f.B], f.Stack);
        Assert.True(f.A.SceneObject.ActiveSelf);
        f.Settle();
        Assert.False(f.A.SceneObject.ActiveSelf);
        Assert.Equal("AfterDismissed", f.A.Hooks[^1]);
    }

    [Fact]
    public void ShowingALowerPopupAgainMovesItToTheTopAndReplaysItsShow()
    {
        f.Controller.Show<PopupA>(false, ShowAction.DoNothing, null);
        f.Controller.Show<PopupB>(false, ShowAction.DoNothing, null);
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);

        Assert.Equal([f.B, f.A], f.Stack);
        Assert.Equal(11, f.B.canvas.SortingOrder);
        Assert.Equal(12, f.A.canvas.SortingOrder);
        Assert.Equal(2, f.A.Hooks.Count(h => h == "BeforeShow"));
    }

    [Fact]
    public void DismissingTheBottomResumesTheTopWithoutHidingIt()
    {
        f.Controller.Show<PopupA>(false, ShowAction.DoNothing, null);
        f.Controller.Show<PopupB>(false, ShowAction.DoNothing, null);
        f.B.Hooks.Clear();

        f.Controller.Dismiss<PopupA>(true);
        f.Settle();

        Assert.Equal([f.B], f.Stack);
        Assert.Equal(["BeforeResume", "AfterResumed"], f.B.Hooks);
        Assert.False(f.A.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ShowingTheTopAgainChangesNothingButStillPlaysTheSound()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();
        f.A.Hooks.Clear();

        f.Controller.Show<PopupA>(true, ShowAction.PauseCurrent, null);

        Assert.Empty(f.A.Hooks);
        Assert.Equal(2, f.Controller.Sounds);
        f.Controller.Show<PopupB>(false, ShowAction.DoNothing, null);
        Assert.Equal(2, f.Controller.Sounds);
    }

    [Fact]
    public void AShowInterruptingADismissalFirstFinishesIt()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();
        f.Controller.Dismiss<PopupA>(true);
        f.Engine.Step(2);
        f.A.Hooks.Clear();

        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();

        Assert.Equal(["BeforeShow", "AfterDismissed", "AfterShown"], f.A.Hooks);
        Assert.True(f.A.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, f.A.animatedGroup!.LocalScale);
    }

    [Fact]
    public void PopupsAnimateWhileTheGameIsPaused()
    {
        Time.Scale = 0f;
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();

        Assert.Equal("AfterShown", f.A.Hooks[^1]);
        Assert.True(f.A.canvasGroup.Interactable);
    }

    [Fact]
    public void UnknownTypesAreMisusesNamingTheTypeAndStrayDismissalsAreIgnored()
    {
        var shown = Assert.Throws<InvalidOperationException>(() => f.Controller.Show<ProbePopup>(true, ShowAction.DoNothing, null));
        var dismissed = Assert.Throws<InvalidOperationException>(() => f.Controller.Dismiss<ProbePopup>(true));
        f.Controller.Dismiss<PopupA>(true);

        Assert.Contains(nameof(ProbePopup), shown.Message);
        Assert.Contains(nameof(ProbePopup), dismissed.Message);
        Assert.False(f.Controller.Has<ProbePopup>());
        Assert.True(f.Controller.Has<PopupA>());
        Assert.Empty(f.Stack);
        Assert.Empty(f.A.Hooks);
        Assert.Throws<KeyNotFoundException>(() => f.Controller.GetPopup<ProbePopup>());
    }

    // The top popup owns the keys unless a layer over every scene holds them, for as long as it shows.
    [Fact]
    public void TheTopPopupHasTheKeysExceptWhileALayerOverEverySceneHoldsThem()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Controller.Show<PopupB>(true, ShowAction.DoNothing, null);
        f.Settle();
        Assert.Same(f.B, f.Controller.Focused);

        var layer = new SceneObject("Ad");
        layer.Add<KeyHolder>();
        f.Engine.Step();
        Assert.Null(f.Controller.Focused);

        layer.SetActive(false);
        Assert.Same(f.B, f.Controller.Focused);
        layer.SetActive(true);
        Assert.Null(f.Controller.Focused);
        EngineObject.Destroy(layer);
        f.Engine.Step();
        Assert.Same(f.B, f.Controller.Focused);

        f.B.Close();
        f.Settle();
        Assert.Same(f.A, f.Controller.Focused);
    }

    [Fact]
    public void ASecondPopupOfOneTypeStopsTheSetUpNamingTheType()
    {
        var rect = RectTransform.Create("Second controller");
        rect.SceneObject.Add<Canvas>();
        var controller = rect.SceneObject.Add<BasePopupController>();
        controller.popupPrefabs = [PopupFixture.Popup<PopupA>("A"), PopupFixture.Popup<PopupA>("A again")];

        var error = Assert.Throws<InvalidOperationException>(controller.Initialize);
        Assert.Contains(nameof(PopupA), error.Message);
    }

    [Fact]
    public void APopupWithoutAnAnimatedGroupGetsAnEmptyOneAndOnlyFades()
    {
        using var plain = new PopupFixture(withAnimatedGroup: false);
        var group = plain.A.animatedGroup!;
        Assert.Equal("AnimatedGroup", group.SceneObject.Name);
        Assert.Equal(plain.A.Transform, group.Parent);

        plain.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        plain.Engine.Step(6);
        Assert.InRange(plain.A.canvasGroup.Alpha, 0.2f, 0.9f);
        plain.Settle();
        Assert.Equal(1f, plain.A.canvasGroup.Alpha);
    }

    [Fact]
    public void AnUnknownShowActionIsAnArgumentError()
    {
        f.Controller.Show<PopupA>(false, ShowAction.DoNothing, null);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => f.Controller.Show(f.B, false, (ShowAction)7, null));
        Assert.Equal("showAction", error.ParamName);
    }
}

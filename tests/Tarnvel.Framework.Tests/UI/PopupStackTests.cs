/*
 * Checks how a popup controller keeps its stack and what each show, pause, resume and dismissal
 * does to a popup's hooks, alpha, scale, active state and input. A typical test calls the
 * controller, steps the engine until the animation ends, then compares the stack and the recorded
 * hooks. Calls that pass false skip the animation and can be checked without stepping. Other tests
 * build a controller of their own to check set-up, or put buttons into the popups to check taps
 * and key roles.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;
using static Tarnvel.UI.Popups.BasePopupController;

namespace Tarnvel.Framework.Tests.UI;

public sealed class PopupStackTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test case, so each one starts
    /// with an empty stack and empty hook lists.
    /// </summary>
    private readonly PopupFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void SetUpRegistersInactiveHiddenPopupsUnderTheirTemplateNames()
    {
        // Set-up leaves a popup inactive, at alpha 0 and at scale zero; a show has to raise all
        // three.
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
        // Pausing differs from dismissing: A keeps its place in the stack and its object stays
        // active, and only its alpha and its input are taken away.
        Assert.True(f.A.SceneObject.ActiveSelf);
        Assert.Equal(0f, f.A.canvasGroup.Alpha);
        Assert.False(f.A.canvasGroup.Interactable);

        // Drops the hooks of the show and the pause, so the list below holds the resume alone.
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

        // The stack changes during the call itself, while the replaced popup's object stays active
        // until its animation ends. Code that reads both mid-dismissal sees A active but no longer
        // in the stack.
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

        // A is taken from the bottom and put back on top, turning [A, B] into [B, A], with no
        // second entry for it.
        Assert.Equal([f.B, f.A], f.Stack);
        // Orders count up from the controller canvas, which the fixture puts at 10: the bottom
        // popup gets 10 + 1 = 11 and the next 12. The move therefore has to renumber B as well as
        // A.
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

        // B was shown with DoNothing and so was never paused, yet it still gets the resume hooks:
        // whichever popup is on top after the bottom one leaves is told. No pause hook may appear
        // in between.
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

        // A is already on top, so PauseCurrent must not make it pause itself.
        f.Controller.Show<PopupA>(true, ShowAction.PauseCurrent, null);

        Assert.Empty(f.A.Hooks);
        // One sound for each of the two animated calls, even though the second changed nothing.
        // The unanimated show of B below plays none, so the count stays at 2.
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
        // Two frames are about 0.03 s of a 0.2 s dismissal, so it is still running when the next
        // show arrives.
        f.Engine.Step(2);
        f.A.Hooks.Clear();

        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();

        // The new show announces itself before the old dismissal is completed, hence BeforeShow
        // ahead of AfterDismissed. Completing that dismissal must not have the last word on the
        // active state, or the popup would vanish under its own show.
        Assert.Equal(["BeforeShow", "AfterDismissed", "AfterShown"], f.A.Hooks);
        Assert.True(f.A.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, f.A.animatedGroup!.LocalScale);
    }

    [Fact]
    public void PopupsAnimateWhileTheGameIsPaused()
    {
        // At scale 0 game time stands still, so an animation driven by scaled time would never
        // reach AfterShown.
        Time.Scale = 0f;
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();

        Assert.Equal("AfterShown", f.A.Hooks[^1]);
        Assert.True(f.A.canvasGroup.Interactable);
    }

    [Fact]
    public void UnknownTypesAreMisusesNamingTheTypeAndStrayDismissalsAreIgnored()
    {
        // ProbePopup is the base class of both registered popups, so this also proves that lookup
        // goes by the exact type: a derived popup does not stand in for its base.
        var shown = Assert.Throws<InvalidOperationException>(() => f.Controller.Show<ProbePopup>(true, ShowAction.DoNothing, null));
        var dismissed = Assert.Throws<InvalidOperationException>(() => f.Controller.Dismiss<ProbePopup>(true));
        // A is registered but not shown, so dismissing it is no error and must leave neither a
        // hook nor a stack entry.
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

        // The layer is created outside the controller's object, so it takes the keys without being
        // part of the stack.
        var layer = new SceneObject("Ad");
        layer.Add<KeyHolder>();
        f.Engine.Step();
        Assert.Null(f.Controller.Focused);

        // Switching the layer off or on counts at once, with no step in between, so focus has to
        // be worked out from the current state when it is read.
        layer.SetActive(false);
        Assert.Same(f.B, f.Controller.Focused);
        layer.SetActive(true);
        Assert.Null(f.Controller.Focused);
        EngineObject.Destroy(layer);
        f.Engine.Step();
        Assert.Same(f.B, f.Controller.Focused);

        // Closing the top popup hands the keys to the one below it.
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
        // The two templates have different names, so only the shared popup type can cause the
        // clash.
        controller.popupPrefabs = [PopupFixture.Popup<PopupA>("A"), PopupFixture.Popup<PopupA>("A again")];

        var error = Assert.Throws<InvalidOperationException>(controller.Initialize);
        Assert.Contains(nameof(PopupA), error.Message);
    }

    [Fact]
    public void APopupWithoutAnAnimatedGroupGetsAnEmptyOneAndOnlyFades()
    {
        // This fixture has its own controller and popups, whose templates leave the group out;
        // set-up then creates one as a direct child of the popup.
        using var plain = new PopupFixture(withAnimatedGroup: false);
        var group = plain.A.animatedGroup!;
        Assert.Equal("AnimatedGroup", group.SceneObject.Name);
        Assert.Equal(plain.A.Transform, group.Parent);

        plain.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        // Six frames are 0.1 s. The wide range shows only that the fade is under way, without
        // tying the test to an exact curve.
        plain.Engine.Step(6);
        Assert.InRange(plain.A.canvasGroup.Alpha, 0.2f, 0.9f);
        plain.Settle();
        Assert.Equal(1f, plain.A.canvasGroup.Alpha);
    }

    [Fact]
    public void AnUnknownShowActionIsAnArgumentError()
    {
        // Gives the controller a current popup for the action to apply to before B is shown with
        // an undefined one.
        f.Controller.Show<PopupA>(false, ShowAction.DoNothing, null);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => f.Controller.Show(f.B, false, (ShowAction)7, null));
        Assert.Equal("showAction", error.ParamName);
    }

    // Each transition tells the popup it goes through, before and after, in that order.
    public static TheoryData<string, string[]> Transitions => new()
    {
        { "show", ["BeforeShow", "AfterShown"] },
        { "pause", ["BeforePause", "AfterPaused"] },
        { "resume", ["BeforeResume", "AfterResumed"] },
        { "dismiss", ["BeforeDismiss", "AfterDismissed"] },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void EachTransitionReportsItsTwoHooksInOrder(string transition, string[] hooks)
    {
        // Pause, resume and dismiss all start from a popup that is fully shown; only the show case
        // starts from an empty stack.
        if (transition != "show")
        {
            f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
            f.Settle();
        }

        // A resume also needs A paused under another popup first.
        if (transition == "resume")
        {
            f.Controller.Show<PopupB>(true, ShowAction.PauseCurrent, null);
            f.Settle();
        }

        // Removes the hooks of the preparation above, leaving just the transition under test.
        f.A.Hooks.Clear();
        switch (transition)
        {
            case "show":
                f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
                break;
            // The call is made on B, but the hooks compared are those of A, the popup being
            // covered.
            case "pause":
                f.Controller.Show<PopupB>(true, ShowAction.PauseCurrent, null);
                break;
            case "resume":
                f.B.Close();
                break;
            // Takes "dismiss" and any other name, so a new row in the data needs a case of its own
            // here.
            default:
                f.A.Close();
                break;
        }

        f.Settle();
        Assert.Equal(hooks, f.A.Hooks);
    }

    [Fact]
    public void EachPopupIsToldOnceThatItWasMade()
    {
        // Both counts are already 1 before any show, so the call belongs to set-up and not to the
        // first show.
        Assert.Equal(1, f.A.Made);
        Assert.Equal(1, f.B.Made);
    }

    [Fact]
    public void AShowOrDismissalWithoutAnimationTakesEffectAtOnce()
    {
        f.Controller.Show<PopupA>(false, ShowAction.DoNothing, null);

        // No frame has been stepped yet: the show must have reached its end state inside the call.
        Assert.True(f.A.SceneObject.ActiveSelf);
        Assert.Equal(1f, f.A.canvasGroup.Alpha);
        Assert.Equal(Vector3.One, f.A.animatedGroup!.LocalScale);
        Assert.True(f.A.IsInteractable);

        f.Controller.Dismiss<PopupA>(false);
        Assert.False(f.A.SceneObject.ActiveSelf);

        // Stepping on afterwards proves that no leftover animation reports a hook late or twice.
        f.Settle();
        Assert.Equal(["BeforeShow", "AfterShown", "BeforeDismiss", "AfterDismissed"], f.A.Hooks);
    }

    // While it comes and goes a popup answers no press, yet keeps presses from what lies beneath it;
    // shown it answers them, and it fades out in half the time it shrinks.
    [Fact]
    public void APopupMidTransitionTakesNoPressesAndLetsNoneThrough()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        // Three frames are 0.05 s, so the show is still running.
        f.Engine.Step(3);
        Assert.False(f.A.IsInteractable);
        Assert.True(f.A.canvasGroup.BlocksRaycasts);

        f.Settle();
        Assert.True(f.A.IsInteractable);
        Assert.True(f.A.canvasGroup.BlocksRaycasts);

        f.A.Close();
        // The 0.2 s dismissal lasts 12 frames and its fade ends at frame 6. This stops at frame 3,
        // where both still run; the six frames added below reach frame 9, between the two ends.
        f.Engine.Step(3);
        Assert.True(f.A.SceneObject.ActiveSelf);
        Assert.False(f.A.IsInteractable);
        Assert.True(f.A.canvasGroup.BlocksRaycasts);

        // 0.15 s of a 0.2 s dismissal: faded out, still shrinking.
        f.Engine.Step(6);
        Assert.Equal(0f, f.A.canvasGroup.Alpha);
        Assert.True(f.A.animatedGroup!.LocalScale.X > 0f, $"scale {f.A.animatedGroup.LocalScale.X}");

        f.Settle();
        Assert.False(f.A.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APausedPopupLetsPressesThroughToWhatLiesUnderIt()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();
        f.Controller.Show<PopupB>(true, ShowAction.PauseCurrent, null);
        f.Settle();

        Assert.False(f.A.IsInteractable);
        // The paused popup's object is still active, so it has to give up blocking explicitly;
        // otherwise an invisible popup would swallow presses.
        Assert.False(f.A.canvasGroup.BlocksRaycasts);
    }

    [Fact]
    public void APopupUncoveredAgainComesBackAnimated()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Settle();
        f.Controller.Show<PopupB>(true, ShowAction.PauseCurrent, null);
        f.Settle();

        f.B.Close();
        f.Engine.Step(3);

        // Excludes both ends, so a resume that jumps straight to full alpha fails, and so does one
        // that has not begun after 0.05 s.
        Assert.InRange(f.A.canvasGroup.Alpha, 0.01f, 0.99f);
        Assert.False(f.A.IsInteractable);
        f.Settle();
        Assert.True(f.A.IsInteractable);
    }

    // A dismissal cutting a show short first finishes the show, so the popup still hears it was shown,
    // and then goes for good: no half-run show brings it back.
    [Fact]
    public void ADismissalDuringTheShowFinishesTheShowThenHidesThePopup()
    {
        f.Controller.Show<PopupA>(true, ShowAction.DoNothing, null);
        f.Engine.Step(3);

        f.A.Close();
        // Checked before any step: closing completes the running show within the call rather than
        // waiting for its animation.
        Assert.Contains("AfterShown", f.A.Hooks);
        f.Settle();
        Assert.Equal("AfterDismissed", f.A.Hooks[^1]);

        Assert.False(f.A.SceneObject.ActiveSelf);
        Assert.False(f.A.IsInteractable);
        Assert.Equal(0f, f.A.canvasGroup.Alpha);
    }

    [Fact]
    public void DismissCurrentClosesOnlyTheTopAndIsHarmlessWithNoneShown()
    {
        f.Controller.Show<PopupA>(false, ShowAction.DoNothing, null);
        f.Controller.Show<PopupB>(false, ShowAction.DoNothing, null);

        f.Controller.DismissCurrent(false);
        Assert.Equal([f.A], f.Stack);
        Assert.False(f.B.SceneObject.ActiveSelf);

        f.Controller.DismissCurrent(false);
        // The call before this one emptied the stack, so this one meets no current popup and must
        // do nothing.
        f.Controller.DismissCurrent(false);
        Assert.Empty(f.Stack);
        Assert.False(f.A.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SettingUpASecondTimeKeepsThePopupsItMade()
    {
        // The fixture has already run the set-up once, so this is the second run.
        f.Controller.Initialize();

        Assert.Same(f.A, f.Controller.GetPopup<PopupA>());
        // The popups are inactive here, so a duplicate would go unnoticed unless inactive objects
        // are searched too.
        Assert.Single(f.Controller.SceneObject.FindAllInChildren<PopupA>(includeInactive: true));
    }

    // Popups built beforehand under the controller (hidden, as a scene keeps them) are found too.
    [Fact]
    public void AControllerSetUpByHandFindsTheHiddenPopupsUnderIt()
    {
        var rect = RectTransform.Create("Hand-made");
        rect.SceneObject.Add<Canvas>();
        var controller = rect.SceneObject.Add<BasePopupController>();
        controller.manualInitialize = true;
        // The controller is given no templates, so it can learn of this popup only by searching
        // its children.
        var made = EngineObject.Instantiate(PopupFixture.Popup<PopupA>("A"), rect)!;
        // Hidden before the set-up, so a search limited to active objects would miss it.
        made.SetActive(false);

        controller.Initialize();

        Assert.True(controller.Has<PopupA>());
        Assert.False(controller.Has<PopupB>());
    }

    // A tap where two shown popups overlap lands on the one on top, whichever was made first.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapWhereShownPopupsOverlapLandsOnTheTopOne(bool aFirst)
    {
        var taps = new List<string>();
        // Each button sits on a popup's 600 by 400 group, so the two cover the same area. They are
        // added to A and then B in both cases; only the order of showing varies.
        foreach (var popup in new BasePopup[] { f.A, f.B })
        {
            var name = popup.Name;
            var button = popup.animatedGroup!.SceneObject.Add<RippleButton>();
            button.m_OnClick.Add(() => taps.Add(name));
        }

        // With false, B is shown first and gets order 11, then A gets 12. A was made earlier but
        // must win the tap, so creation order cannot decide it.
        var (first, second) = aFirst ? ((BasePopup)f.A, (BasePopup)f.B) : (f.B, f.A);
        f.Controller.Show(first, false, ShowAction.DoNothing, null);
        f.Controller.Show(second, false, ShowAction.DoNothing, null);
        f.Engine.Step();
        var centre = ((RectTransform)f.A.animatedGroup!).WorldRect.Center;
        // Press and release each get a step of their own, so the engine sees the pointer down in
        // one frame and up in the next.
        f.Engine.Runtime.Input.SetPointer(centre, true);
        f.Engine.Step();
        f.Engine.Runtime.Input.SetPointer(centre, false);
        f.Engine.Step();

        // Exactly one entry: the covered popup must not receive the tap as well.
        Assert.Equal([second.Name], taps);
    }

    // Enter and X press the main answer shown now, Esc and B the way out: never a greyed or hidden
    // button, never a spend, and of two the one made last (drawn on top).
    [Fact]
    public void TheKeysAnswerWithTheShownButtonOfTheirRole()
    {
        f.Controller.Show<PopupA>(false, ShowAction.DoNothing, null);
        var content = (RectTransform)f.A.animatedGroup!;
        RippleButton Button(string name, ButtonRole role)
        {
            var button = RectTransform.Create(name, content).SceneObject.Add<RippleButton>();
            button.role = role;
            return button;
        }

        Assert.Null(f.A.MainButton);
        var claim = Button("Claim", ButtonRole.Main);
        var close = Button("Close", ButtonRole.Cancel);
        // Made after Claim and also a main answer, so it would win as the latest one if the
        // spending role did not rule it out.
        Button("Buy", ButtonRole.Main | ButtonRole.SpendsMoney);
        Assert.Same(claim, f.A.MainButton);
        Assert.Same(close, f.A.CancelButton);

        // One button may hold both roles, and being the latest made it takes over from Claim and
        // Close alike.
        var viewer = Button("Viewer claim", ButtonRole.Main | ButtonRole.Cancel);
        Assert.Same(viewer, f.A.MainButton);
        Assert.Same(viewer, f.A.CancelButton);

        // Greyed out, it no longer counts, and the answer falls back to the next latest main
        // button that may be used, which is Claim and not Buy.
        viewer.isInteractable = false;
        Assert.Same(claim, f.A.MainButton);
        viewer.SceneObject.SetActive(false);
        // Made usable again after being hidden, so being hidden is the only thing left that can
        // exclude it in the last check.
        viewer.isInteractable = true;
        Assert.Same(close, f.A.CancelButton);
    }

    // Each wiring mistake stops the set-up naming what lacks its piece.
    [Theory]
    [InlineData("controller canvas")]
    [InlineData("popup canvas")]
    [InlineData("popup canvas group")]
    public void APieceMissingFromTheSetUpStopsItNamingTheOwner(string missing)
    {
        var rect = RectTransform.Create("Broken controller");
        // Each case leaves out one piece and keeps the others, so the error can only come from
        // that piece.
        if (missing != "controller canvas")
        {
            rect.SceneObject.Add<Canvas>();
        }

        var controller = rect.SceneObject.Add<BasePopupController>();
        controller.popupPrefabs = [new Template("Broken popup", () =>
        {
            var popup = RectTransform.Create("Broken popup");
            if (missing != "popup canvas")
            {
                popup.SceneObject.Add<Canvas>();
            }

            if (missing != "popup canvas group")
            {
                popup.SceneObject.Add<CanvasGroup>();
            }

            popup.SceneObject.Add<PopupA>();
            return popup.SceneObject;
        })];

        var error = Assert.Throws<InvalidOperationException>(controller.Initialize);
        // Cuts the leading "popup " from the case name to get the piece: "popup canvas group"
        // becomes "canvas group", and the message must contain "'Broken popup' has no canvas
        // group".
        Assert.Contains(missing == "controller canvas" ? "'Broken controller' has no canvas" : "'Broken popup' has no " + missing["popup ".Length..], error.Message);
    }
}

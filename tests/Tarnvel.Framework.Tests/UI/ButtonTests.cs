/*
 * Drives the button controls through a headless engine by placing the pointer, stepping frames,
 * and reading what happened from a shared log. Each test builds its controls under one canvas,
 * steps once so that they start, then presses and releases with Press or with explicit pointer
 * positions. Click actions and event signals append to the same list, so the tests can check order
 * as well as number. The last two tests cover button roles and need no pointer input.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;

namespace Tarnvel.Framework.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly EngineFixture engine;
    private readonly RectTransform root;
    private readonly List<string> log = [];

    public ButtonTests()
    {
        // The size is set before the engine and canvas are built, so both start out with it.
        Screen.SetSize(1080, 1920);
        engine = new EngineFixture();
        engine.Runtime.Renderer = new HeadlessRenderer();
        root = Ui.Canvas("Canvas").Rect;
    }

    public void Dispose()
    {
        engine.Dispose();
        // Screen is static, so the size would otherwise carry over into tests that run later.
        Screen.SetSize(540, 960);
    }

    /// <summary>
    /// Without a parent the rect goes straight under the canvas. The Image added here is the one
    /// that the two-layer and greyscale tests fetch later.
    /// </summary>
    private RectTransform Rect(string name, Transform? parent = null)
    {
        var rect = RectTransform.Create(name, parent ?? root);
        rect.SizeDelta = new Vector2(200, 200);
        rect.SceneObject.Add<Image>();
        return rect;
    }

    /// <summary>
    /// Reads the rect's centre anew on each call, so the pointer follows a control that has moved
    /// or shrunk, then runs one frame so that the change is noticed. A tap therefore takes two
    /// calls and two frames.
    /// </summary>
    private void Press(RectTransform rect, bool down)
    {
        engine.Runtime.Input.SetPointer(rect.WorldRect.Center, down);
        engine.Step();
    }

    /// <summary>
    /// The signal goes into the same log as the clicks, which lets a test tell which of the two
    /// came first.
    /// </summary>
    private Event Channel()
    {
        var channel = DataAsset.Create<Event>("click");
        channel.AddListener(new Probe(() => log.Add("signal")));
        return channel;
    }

    [Fact]
    public void ScaleButtonActsOnce025SecondsAfterTheFirstOfTwoQuickTaps()
    {
        var rect = Rect("scale");
        rect.SceneObject.Add<Button>();
        var button = rect.SceneObject.Add<ScaleButton>();
        button.m_OnClick.Add(() => log.Add($"click at {Time.UnscaledSinceStart:0.00}"));
        button.buttonClickEvent = Channel();
        engine.Step();
        var start = Time.UnscaledSinceStart;

        Press(rect, true);
        Press(rect, false);
        engine.Step(4);
        Press(rect, true);
        Press(rect, false);
        // With scaled time stopped, the click can still arrive only if the button's delay runs on
        // unscaled time.
        Time.Scale = 0f;
        engine.Step(30);

        // Two entries are one click and one signal, so the second tap added neither.
        Assert.Equal(2, log.Count);
        Assert.Equal("signal", log[1]);
        var at = float.Parse(log[0]["click at ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        // The lower bound is the delay itself; the upper one allows three frames at 60 per second,
        // which makes 0.30 seconds.
        Assert.InRange(at - start, 0.25f, 0.25f + 3f / 60f);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    /// <summary>
    /// The columns are hold, interactable, clicks while held and clicks on release. A held button
    /// clicks in each frame it is down: one frame from Press and four more steps give 5, and the
    /// release then adds none.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, true, 5, 0)]
    [InlineData(false, false, 0, 0)]
    public void RippleButtonFiresOnReleaseOrEveryHeldFrameAndNeverWhenDisabled(bool hold, bool interactable, int whileHeld, int onRelease)
    {
        var rect = Rect("ripple");
        var button = rect.SceneObject.Add<RippleButton>();
        button.hold = hold;
        button.isInteractable = interactable;
        button.m_OnClick.Add(() => log.Add("click"));
        engine.Step();

        Press(rect, true);
        engine.Step(4);
        // The shrink is the press feedback, so a disabled button must keep its full scale as well
        // as stay silent.
        Assert.Equal(interactable, rect.LocalScale.X < 1f);
        Assert.Equal(whileHeld, log.Count);
        Press(rect, false);

        Assert.Equal(whileHeld + onRelease, log.Count);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void RippleButtonRaisesItsSignalOnPress()
    {
        var rect = Rect("ripple");
        var button = rect.SceneObject.Add<RippleButton>();
        button.buttonClickEvent = Channel();
        button.m_OnClick.Add(() => log.Add("click"));
        engine.Step();

        // The signal comes with the press and the click with the release, whereas ScaleButton logs
        // its click before its signal.
        Press(rect, true);
        Assert.Equal(["signal"], log);
        Press(rect, false);
        Assert.Equal(["signal", "click"], log);
    }

    [Fact]
    public void APressOnAPopupMidTransitionDoesNotActEvenIfReleasedAfterIt()
    {
        var panel = Rect("popup");
        var group = panel.SceneObject.Add<CanvasGroup>();
        group.Interactable = false;
        var rect = Rect("ripple", panel);
        rect.SceneObject.Add<RippleButton>().m_OnClick.Add(() => log.Add("click"));
        engine.Step();

        Press(rect, true);
        // The group becomes interactable between press and release, so the log stays empty only if
        // the press was already ruled out when the pointer went down.
        group.Interactable = true;
        Press(rect, false);

        Assert.Empty(log);
    }

    [Fact]
    public void TwoLayerButtonSinksItsFrontAndPutsItBackOnRelease()
    {
        var rect = Rect("two layer");
        var front = Rect("front", rect);
        var offset = new Vector2(0, 12);
        front.AnchoredPosition = offset;
        var button = rect.SceneObject.Add<TwoLayerButton>();
        button.front = front.SceneObject.Get<Image>();
        // The offset equals the front's resting position, so a fully sunk front sits at zero and a
        // released one returns to (0, 12).
        button.offset = offset;
        button.type = TwoLayerButton.Type.Vertical;
        button.m_OnClick.Add(() => log.Add("click"));
        engine.Step();

        // The pointer is aimed at the front, a child of the rect that carries the button, so the
        // press has to reach the button through its child.
        Press(front, true);
        engine.Step(20);
        Assert.Equal(Vector2.Zero, front.AnchoredPosition);
        Press(front, false);

        Assert.Equal(offset, front.AnchoredPosition);
        Assert.Equal(["click"], log);
    }

    [Fact]
    public void CustomToggleStartsOnAndEachClickActsSignalsThenFlips()
    {
        var rect = Rect("toggle");
        rect.SceneObject.Add<Button>();
        var on = new SceneObject("on");
        var off = new SceneObject("off");
        var toggle = rect.SceneObject.Add<CustomToggle>();
        toggle.goOn = on;
        toggle.goOff = off;
        toggle.buttonClickEvent = Channel();
        // IsOn is read when the click fires, not when the action is added, so "click while on"
        // proves that the flip comes after the action.
        toggle.m_OnClick.Add(() => log.Add($"click while {(toggle.IsOn ? "on" : "off")}"));
        engine.Step();
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);

        Press(rect, true);
        Press(rect, false);

        Assert.Equal(["click while on", "signal"], log);
        Assert.False(toggle.IsOn);
        Assert.True(off.ActiveSelf);
        Assert.False(on.ActiveSelf);
    }

    [Fact]
    public void GrayScaleGreysImagesAndTextsWhileEnabledAndRestoresThem()
    {
        var rect = Rect("control");
        var label = RectTransform.Create("label", rect).SceneObject.Add<Text>();
        // Half alpha is chosen because greying sets alpha to 1; restoring the colour must bring
        // back the 0.5 too.
        label.Color = new Color(1f, 0f, 0f, 0.5f);
        var image = rect.SceneObject.Get<Image>()!;
        var grey = rect.SceneObject.Add<GrayScaleButton>();
        engine.Step();

        // The two kinds are greyed differently: a text has its colour replaced, an image has its
        // material swapped. The label is a child, so the effect reaches below the control's own
        // object.
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f), label.Color);
        Assert.Same(UiMaterial.Greyscale, image.Material);

        grey.Enabled = false;
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), label.Color);
        Assert.Same(UiMaterial.Default, image.Material);
    }

    // Each kind of press-feedback control, built on its own rect, reporting its action into the log.
    private RectTransform Control(string kind)
    {
        var rect = Rect(kind);
        switch (kind)
        {
            case "ripple":
                rect.SceneObject.Add<RippleButton>().m_OnClick.Add(() => log.Add("click"));
                break;
            case "two layer":
                rect.SceneObject.Add<TwoLayerButton>().m_OnClick.Add(() => log.Add("click"));
                break;
            // ScaleButton is paired with a Button on the same object, which the other two kinds do
            // without. Any unlisted kind also ends up here.
            default:
                rect.SceneObject.Add<Button>();
                rect.SceneObject.Add<ScaleButton>().m_OnClick.Add(() => log.Add("click"));
                break;
        }

        return rect;
    }

    [Theory]
    [InlineData("ripple")]
    [InlineData("two layer")]
    [InlineData("scale")]
    public void APressReleasedOffTheButtonDoesNotAct(string kind)
    {
        var rect = Control(kind);
        engine.Step();
        var center = rect.WorldRect.Center;

        engine.Runtime.Input.SetPointer(center, true);
        engine.Step();
        // The rect is 200 wide, so 400 from its centre is well outside it. The pointer moves there
        // while still down, and is released in a later frame.
        engine.Runtime.Input.SetPointer(center + new Vector2(400, 0), true);
        engine.Step();
        engine.Runtime.Input.SetPointer(center + new Vector2(400, 0), false);
        // The scale button acts 0.25 seconds after a tap, so an empty log means nothing until that
        // delay has passed.
        engine.Step(30);

        Assert.Empty(log);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Theory]
    [InlineData("ripple")]
    [InlineData("two layer")]
    [InlineData("scale")]
    public void APressThatDragsAndComesBackIsADragNotATap(string kind)
    {
        var rect = Control(kind);
        engine.Step();
        var center = rect.WorldRect.Center;

        engine.Runtime.Input.SetPointer(center, true);
        engine.Step();
        // An offset of 60 stays within the rect's half height of 100, so it is the distance
        // dragged, not leaving the button, that rules out the tap. Coming back to the centre must
        // not undo that.
        engine.Runtime.Input.SetPointer(center + new Vector2(0, 60), true);
        engine.Step();
        engine.Runtime.Input.SetPointer(center, true);
        engine.Step();
        engine.Runtime.Input.SetPointer(center, false);
        engine.Step(30);

        Assert.Empty(log);
    }

    [Fact]
    public void AStillPressMovedLessThanTheDragThresholdIsStillATap()
    {
        var rect = Control("ripple");
        engine.Step();
        var center = rect.WorldRect.Center;

        engine.Runtime.Input.SetPointer(center, true);
        engine.Step();
        // The move and the release arrive in the same frame, 2 short of the threshold, so the
        // small shift must not be taken for a drag.
        engine.Runtime.Input.SetPointer(center + new Vector2(Purrnook.Engine.InputEvents.EventSystem.DragThreshold - 2, 0), false);
        engine.Step();

        Assert.Equal(["click"], log);
    }

    [Theory]
    [InlineData("ripple")]
    [InlineData("scale")]
    public void AButtonSwitchedOffMidPressComesBackWholeAndTakesTheNextTap(string kind)
    {
        var rect = Control(kind);
        engine.Step();

        Press(rect, true);
        // The scale button needs a finished tap to be caught mid-animation, while the ripple
        // button is caught with the pointer still down.
        if (kind == "scale")
        {
            Press(rect, false);
        }

        engine.Step(3);
        // Makes sure the control really is shrunk when it is switched off; otherwise the check for
        // full scale further down would prove nothing.
        Assert.True(rect.LocalScale.X < 1f);
        rect.SceneObject.SetActive(false);
        engine.Step();
        // The pointer goes up while the object is inactive, so the control has to recover without
        // seeing an ordinary release.
        Press(rect, false);
        rect.SceneObject.SetActive(true);
        engine.Step();
        Assert.Equal(Vector3.One, rect.LocalScale);

        Press(rect, true);
        Press(rect, false);
        engine.Step(30);

        // One click in all: the later tap counts, and the interrupted one must not act late, not
        // even the scale button's delayed action.
        Assert.Equal(["click"], log);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    private sealed class Probe(Action raised) : IEventListener
    {
        public void OnEventRaised() => raised();
    }

    // A template names the buttons it gives a role; a name with no button is a mistake caught at build.
    [Fact]
    public void MarkGivesEveryButtonOfANameItsRoleAndStopsOnANameWithNone()
    {
        var rows = new[] { Rect("Row 1"), Rect("Row 2") };
        // ToList creates the buttons now and only once. A lazy query would build new, unmarked
        // ones each time it was enumerated, including in the check below.
        var buys = rows.Select(r => Rect("Buy", r).SceneObject.Add<RippleButton>()).ToList();
        // With the second row inactive, Mark has to search inactive objects too, or that row's
        // button would be left without its role.
        rows[1].SceneObject.SetActive(false);
        var close = Rect("Close").SceneObject.Add<RippleButton>();

        ButtonRoles.Mark(root.SceneObject, ("Buy", ButtonRole.SpendsMoney), ("Close", ButtonRole.Cancel));

        Assert.All(buys, b => Assert.Equal(ButtonRole.SpendsMoney, b.role));
        Assert.Equal(ButtonRole.Cancel, close.role);
        // No object is called "Claim", and the message must carry the name so that the mistake can
        // be found.
        var missing = Assert.Throws<InvalidOperationException>(() => ButtonRoles.Mark(root.SceneObject, ("Claim", ButtonRole.Main)));
        Assert.Contains("Claim", missing.Message);
    }

    /// <summary>
    /// Roles combine as flags. Main is required, Cancel beside it does no harm, and either spending
    /// flag turns the answer to false, so Enter alone can't spend coins or money.
    /// </summary>
    [Theory]
    [InlineData(ButtonRole.Main, true)]
    [InlineData(ButtonRole.Main | ButtonRole.Cancel, true)]
    [InlineData(ButtonRole.Main | ButtonRole.SpendsCoins, false)]
    [InlineData(ButtonRole.Main | ButtonRole.SpendsMoney, false)]
    [InlineData(ButtonRole.Cancel, false)]
    [InlineData(ButtonRole.None, false)]
    public void OnlyAMainAnswerThatSpendsNothingAnswersEnter(ButtonRole role, bool answers) =>
        Assert.Equal(answers, role.AnswersMain());
}

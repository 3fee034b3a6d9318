/*
 * Ties a button to a two-state display. The button is subscribed to on the first enable and stays
 * subscribed; disabling only clears a flag that the click handler checks. SetOnOff holds the state
 * and shows the matching object, and may be called directly without signalling a click.
 */
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Core;

namespace Tarnvel.UI.Buttons;

/// An on/off switch that shows one of two objects; each click acts, signals, then flips.
public class CustomToggle : BaseMono
{
    public SceneObject? goOn;
    public SceneObject? goOff;
    public Button button = null!;
    public CallbackList m_OnClick = new();

    // raises: whoever plays the button sound listens
    public Tarnvel.Events.Event? buttonClickEvent;

    public bool isClick;
    private bool hooked;
    private bool listening;

    public bool IsOn { get; private set; } = true;

    protected override void OnCreated()
    {
        button ??= Get<Button>() ?? throw new InvalidOperationException($"CustomToggle on '{Name}' needs a button on its object.");
        base.OnCreated();
    }

    public override void DoEnable()
    {
        if (!hooked)
        {
            // Guarded by the flag because a second subscription would run the handler twice per
            // click and flip the state back.
            button.OnClick.Add(this, nameof(OnButtonClick));
            hooked = true;
        }

        listening = true;
    }

    public override void DoDisable() => listening = false;

    protected override void OnFirstFrame() => SetOnOff(IsOn);

    public void SetOnOff(bool on)
    {
        IsOn = on;
        goOn?.SetActive(on);
        goOff?.SetActive(!on);
    }

    private void OnButtonClick()
    {
        if (!listening)
        {
            return;
        }

        // Listeners run before the flip, so they still read the old IsOn: a click while on shows
        // them true.
        m_OnClick.Invoke();
        buttonClickEvent?.Raise();
        SetOnOff(!IsOn);
    }
}

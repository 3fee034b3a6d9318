using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.Core;

namespace Tarnvel.UI.Buttons;

/// Squeezes on a click and acts when the squeeze is over, 0.25 s after the tap; taps while it
/// squeezes are ignored, so a double tap acts once.
public class ScaleButton : BaseMono
{
    public Ease ease = Ease.OutQuint;
    public float scale = 0.9f;
    public Button button = null!;
    public CallbackList m_OnClick = new();

    // raises: whoever plays the button sound listens
    public Tarnvel.Events.Event? buttonClickEvent;

    public Vector3 originScale = Vector3.One;
    protected bool isClick;
    private bool hooked;
    private bool listening;

    protected override void OnCreated()
    {
        button ??= Get<Button>() ?? throw new InvalidOperationException($"ScaleButton on '{Name}' needs a button on its object.");
        base.OnCreated();
    }

    // The engine button keeps its listeners for life, so the click is wired once and gated by enable.
    public override void DoEnable()
    {
        if (!hooked)
        {
            button.OnClick.Add(this, nameof(OnButtonClick));
            hooked = true;
        }

        listening = true;
    }

    // Switched off mid-squeeze (its popup closed under the finger): the squeeze is dropped, so the
    // button comes back whole and the next tap acts.
    public override void DoDisable()
    {
        listening = false;
        Tween.KillTarget(this);
        if (isClick)
        {
            Transform.LocalScale = originScale;
            isClick = false;
        }
    }

    private void OnButtonClick()
    {
        if (listening)
        {
            DoScale();
        }
    }

    protected void DoScale()
    {
        if (isClick)
        {
            return;
        }

        isClick = true;
        Tween.KillTarget(this);
        Tween.Sequence()
            .Append(Tween.Scale(Transform, originScale * scale, 0.15f).WithEase(ease))
            .Append(Tween.Scale(Transform, originScale, 0.1f).WithEase(ease))
            .Unscaled().BelongsTo(this)
            .OnComplete(this, static b => b.Clicked());
    }

    private void Clicked()
    {
        m_OnClick.Invoke();
        buttonClickEvent?.Raise();
        isClick = false;
    }
}

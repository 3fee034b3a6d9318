using System.Numerics;
using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.DataType;

namespace Purrnook.Game.UI.GameScene;

/// The HUD's coin counter. Coins are credited the moment they are granted, while their flight is only
/// a picture of it; so the counter shows the first total at once and counts up to each later one as
/// the flying coins arrive.
public class CoinCounter : Component
{
    public const float ArrivalDelay = 0.5f;
    public const float CountSeconds = 0.7f;

    /// How long the "+N" of a gain rises and fades, and how far it rises, in canvas units.
    public const float GainSeconds = 1.4f;
    public const float GainRise = 70f;

    public Text txt = null!;
    // "+N" beside the counter for every gain, whatever paid it
    public Text gain = null!;
    private double shown = double.NaN;
    private double received = double.NaN;
    private Vector2 gainHome;

    public double Shown => shown;

    protected override void OnCreated()
    {
        gainHome = gain.Rect.AnchoredPosition;
        gain.SceneObject.SetActive(false);
    }

    public void OnChange(ShortDouble value)
    {
        if (!double.IsNaN(received) && value.Value > received)
        {
            ShowGain(value.Value - received);
        }

        received = value.Value;
        Tween.KillTarget(this);
        if (double.IsNaN(shown) || value.Value < shown)
        {
            Show(value.Value);
            return;
        }

        Tween.Value(this, (float)shown, (float)value.Value, CountSeconds, static (c, v) => c.Show(Math.Round(v)))
            .WithDelay(ArrivalDelay).Unscaled()
            .OnComplete((Counter: this, Target: value.Value), static s => s.Counter.Show(s.Target));
    }

    // Unscaled, like the popups that pay: a reward paid while the game's time stands still still shows.
    private void ShowGain(double amount)
    {
        Tween.KillTarget(gain);
        Tween.KillTarget(gain.Rect);
        gain.Value = "+" + GameUtils.FormatMoneyK(amount, 1);
        gain.Alpha = 1f;
        gain.Rect.AnchoredPosition = gainHome;
        gain.SceneObject.SetActive(true);
        Tween.AnchorY(gain.Rect, gainHome.Y + GainRise, GainSeconds).WithEase(Ease.OutQuad).Unscaled();

        Tween.Fade(gain, 0f, GainSeconds).WithEase(Ease.InQuad).Unscaled()
            .OnComplete(gain, static g => g.SceneObject.SetActive(false));
    }

    private void Show(double value)
    {
        if (value == shown)
        {
            return;
        }

        shown = value;
        txt.Value = GameUtils.FormatMoneyK(value, 1);
    }
}

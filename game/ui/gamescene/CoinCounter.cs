using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.DataType;

namespace Dev.Scripts.UI.GameScene;

/// The HUD's coin counter. Coins are credited the moment they are granted, while their flight is only
/// a picture of it; so the counter shows the first total at once and counts up to each later one as
/// the flying coins arrive.
public class CoinCounter : Component
{
    public const float ArrivalDelay = 0.5f;
    public const float CountSeconds = 0.7f;

    public Text txt = null!;
    private double shown = double.NaN;

    public double Shown => shown;

    public void OnChange(ShortDouble value)
    {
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

using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Core;
using Tarnvel.Events;

namespace Dev.Scripts.Full_Ads;

/// One shop item bound to a catalogue entry: shows its price and contents, and when the store reports
/// its purchase done shows the coins arriving. The purchase manager pays (by the product the result
/// names), so a result that arrives with no item waiting pays all the same. The hosting screen sets the
/// event name prefix.
public class IAPPackage : BaseMono
{
    // Name of the button the package's row makes: tests and the built-in player press it by name.
    public const string BuyButton = "Buy";

    public static string EventNamePrefix = "";

    // set by the authoring of the hosting popup
    public InAppManager.KEY_INAPP key;
    public Transform button = null!;
    public Text price = null!;
    public Text? moneyValue;
    public Text? hintValue;
    public Text? freezeValue;
    public Text? compassValue;
    public int money;
    public int hint;
    public int freezeTime;
    public int compass;
    public string eventName = "";

    protected override void OnFirstFrame() => Init();

    public virtual void Init()
    {
        price.Value = InAppManager.Instance?.GetLocalPrice(key.ToString()) ?? InAppManager.GetDefualtPrice(key.ToString());
        if (moneyValue != null)
        {
            moneyValue.Value = money.ToString();
        }

        if (hintValue != null)
        {
            hintValue.Value = "x" + hint;
        }

        if (freezeValue != null)
        {
            freezeValue.Value = "x" + freezeTime;
        }

        if (compassValue != null)
        {
            compassValue.Value = "x" + compass;
        }
    }

    // answers: the buy button
    public void Buy() => InAppManager.Instance?.BuyItem(key, success =>
    {
        if (success)
        {
            Complete();
        }
    });

    // The coins were credited by the purchase manager before this runs; the flight is only a picture.
    public virtual void Complete()
    {
        if (money > 0)
        {
            DataManager.Instance.FlyCoinEvent.Raise(new FlyCoinData(new System.Numerics.Vector2(button.Position.X, button.Position.Y), null, money));
        }

        HandleFireBase.Instance?.LogEventWithString(eventName.Length > 0 ? eventName : EventNamePrefix + key);
    }
}

using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Core;
using Tarnvel.Events;

namespace Dev.Scripts.Full_Ads;

/// One shop item bound to a catalogue entry: shows its price and contents, and grants its coins and
/// boosters when the store reports the purchase done. The hosting screen sets the event name prefix.
public class IAPPackage : BaseMono
{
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

    public virtual void Complete()
    {
        var data = DataManager.Instance;
        data.HintValue.Value += hint;
        data.FreezeValue.Value += freezeTime;
        data.CompassValue.Value += compass;
        if (money > 0)
        {
            // A paid purchase is credited at once: a quit during the flight must not lose it.
            data.MoneyValue.Value += money;
            data.FlyCoinEvent.Raise(new FlyCoinData(new System.Numerics.Vector2(button.Position.X, button.Position.Y), null));
        }

        HandleFireBase.Instance?.LogEventWithString(eventName.Length > 0 ? eventName : EventNamePrefix + key);
    }
}

using System.Collections;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.UI.Buttons;
using Tarnvel.Variables;

namespace Dev.Scripts.UI.GameScene;

/// One booster button of the HUD (0 hint, 1 freeze, 2 compass): locked before its level, used at once
/// while in stock and then cooling down, or offering the booster popup when the stock is out.
public class ItemButton : Component
{
    public int type;
    public int unlock;
    public IntegerVariable itemValue = null!;
    public Tarnvel.Events.Event? itemEvent;
    public SceneObject addGO = null!;
    public SceneObject countGO = null!;
    public SceneObject lockGO = null!;
    public Text valueTxt = null!;
    public int countdown;
    public Image filled = null!;
    public bool isCountdown;

    public static string ClaimKey(IntegerVariable stock) => "claim_" + stock.Id;

    protected override void OnFirstFrame()
    {
        filled.FillAmount = 0f;
        UpdateUI();
        var key = ClaimKey(itemValue);
        // The unlock gift belongs to the level that unlocks the booster, not to a player's own room
        // played while the map stands on that level.
        if (DataManager.Instance.CurrentLevel.Value == unlock && Purrnook.Game.Gameplay.Rooms.PlayerRoomRun.Current == null && Preferences.GetInt(key, 0) == 0)
        {
            // Written through at once, as the other preference flags are, so a quit cannot bring the gift back.
            Preferences.SetInt(key, 1);
            Preferences.Save();
            UnlockItemPopup.Type = type;
            GamePopupController.Instance?.ShowUnlockItemPopup();
        }
    }

    public void UpdateUI()
    {
        if (DataManager.Instance.MaxLevel.Value < unlock)
        {
            lockGO.SetActive(true);
            addGO.SetActive(false);
            countGO.SetActive(false);
            var ripple = Get<RippleButton>();
            if (ripple != null)
            {
                ripple.Enabled = false;
            }

            return;
        }

        var stock = itemValue.Value;
        lockGO.SetActive(false);
        addGO.SetActive(stock <= 0);
        countGO.SetActive(stock > 0);
        valueTxt.Value = stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Active()
    {
        // Between a win and its popup the level is over: a booster then would spend stock for nothing.
        if (isCountdown || GameController.Instance is not { IsWinLose: false })
        {
            return;
        }

        if (itemValue.Value < 1)
        {
            ItemPopup.Type = type;
            ItemPopup.Name = Name;
            HandleFireBase.Instance?.LogEventWithString("Hint_plus_" + Name);
            GamePopupController.Instance?.ShowItemPopup();
            return;
        }

        isCountdown = true;
        switch (type)
        {
            case 2:
                BoxController.Instance.StartCompass();
                break;
            case 1:
                GamePopup.Instance?.Freeze();
                break;
            default:
                LevelManager.Instance.Hint();
                break;
        }

        itemValue.Value -= 1;
        StartRoutine(CoolDown());
    }

    public void Reset()
    {
        if (!isCountdown)
        {
            return;
        }

        StopAllRoutines();
        filled.FillAmount = 0f;
        isCountdown = false;
    }

    private IEnumerator CoolDown()
    {
        var k = countdown;
        var second = Wait.Seconds(1f);
        while (k > 0)
        {
            yield return second;
            k -= 1;
            filled.FillAmount = (float)k / countdown;
        }

        Reset();
    }
}

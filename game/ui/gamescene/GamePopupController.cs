using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.HomeScene;
using Tarnvel.DebugUtils;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.GameScene;

/// The game scene's popups: the HUD underneath, shown at set-up without animation, and every other
/// popup of the level opened above whatever is open.
public class GamePopupController : BasePopupController
{
    public static GamePopupController? Instance { get; private set; }

    /// Set up as soon as it exists, so the HUD is there before the level controller starts the attempt
    /// (the launcher's later call finds it done).
    protected override void OnCreated()
    {
        Instance = this;
        base.OnCreated();
        Initialize();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public override void Initialize()
    {
        var first = !initialized;
        base.Initialize();
        Instance = this;
        if (first)
        {
            Show<GamePopup>(false, ShowAction.DoNothing, null);
        }
    }

    /// Pauses the level under the settings. A scene without the settings popup is not paused, or
    /// nothing would ever resume it.
    public void ShowSettingsPopup()
    {
        if (!popupDict.ContainsKey(typeof(SettingsPopup)))
        {
            Tarnlog.Log("Cannot find that popup!");
            return;
        }

        if (GameController.Instance != null)
        {
            GameController.Instance.IsPlaying = false;
        }

        Open<SettingsPopup>();
        HandleFireBase.Instance?.LogEventWithString("Pause_Level_" + DataManager.Instance.CurrentLevel.Value);
    }

    /// The name of each popup asked for, in order, whether or not this scene holds it.
    public event Action<string>? Shown;

    public void ShowLosePopup() => Open<LosePopup>();

    public void ShowTimeUpPopup() => Open<TimeUpPopup>();

    public void ShowWinPopup() => Open<WinPopup>();

    public void ShowUnlockRewardPopup() => Open<UnlockRewardPopup>();

    public void ShowItemPopup() => Open<ItemPopup>();

    public void ShowUnlockItemPopup() => Open<UnlockItemPopup>();

    public void ShowRatePopup() => Open<RatePopup>();

    public void ShowShopPopup() => Open<ShopPopup>();

    private void Open<T>()
        where T : BasePopup
    {
        Shown?.Invoke(typeof(T).Name);
        Show<T>(true, ShowAction.DoNothing, null);
    }

    protected override void PlayShowSound() =>
        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.PopupUI);
}

using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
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
        if (!HasPopup("SettingsPopup"))
        {
            Tarnlog.Log("Cannot find that popup!");
            return;
        }

        if (GameController.Instance != null)
        {
            GameController.Instance.IsPlaying = false;
        }

        ShowNamed("SettingsPopup");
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

    public void ShowRatePopup() => ShowNamed("RatePopup");

    private void Open<T>()
        where T : BasePopup
    {
        Shown?.Invoke(typeof(T).Name);
        Show<T>(true, ShowAction.DoNothing, null);
    }

    public void ShowShopPopup() => ShowNamed("ShopPopup");

    protected override void PlayShowSound() =>
        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.PopupUI);

    // The shop, settings and rating popups belong to the home and economy screens; the game scene
    // shows them by name so this scene runs, and says so, while it holds none of them.
    private bool HasPopup(string typeName) => FindNamed(typeName) != null;

    private void ShowNamed(string typeName)
    {
        Shown?.Invoke(typeName);
        var popup = FindNamed(typeName);
        if (popup == null)
        {
            Tarnlog.Log("Cannot find that popup!");
            return;
        }

        Show(popup, true, ShowAction.DoNothing, null);
        PlayShowSound();
    }

    private BasePopup? FindNamed(string typeName)
    {
        foreach (var (type, popup) in popupDict)
        {
            if (type.Name == typeName)
            {
                return popup;
            }
        }

        return null;
    }
}

using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.HomeScene;
using Tarnvel.Core;
using Tarnvel.DebugUtils;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.GameScene;

/// The game scene's popups: the HUD underneath, shown at set-up without animation, and every other
/// popup of the level opened above whatever is open.
public class GamePopupController : BasePopupController
{
    public static GamePopupController? Instance => SingleInstance<GamePopupController>.Current;

    /// Set up as soon as it exists, so the HUD is there before the level controller starts the attempt
    /// (the launcher's later call finds it done).
    protected override void OnCreated()
    {
        SingleInstance<GamePopupController>.ClaimNewest(this);
        base.OnCreated();
        Initialize();
    }

    protected override void OnDestroyed() => SingleInstance<GamePopupController>.Release(this);

    public override void Initialize()
    {
        var first = !initialized;
        base.Initialize();
        SingleInstance<GamePopupController>.ClaimNewest(this);
        if (first)
        {
            Show<GamePopup>(false, ShowAction.DoNothing, null);
        }
    }

    /// The name of each popup asked for, in order, whether or not this scene holds it.
    public event Action<string>? Shown;

    /// Opens the popup of type <typeparamref name="T"/> animated above whatever is open. The settings
    /// pause the level underneath.
    public void Show<T>()
        where T : BasePopup
    {
        Shown?.Invoke(typeof(T).Name);
        if (typeof(T) == typeof(SettingsPopup))
        {
            // Shown first: a scene without the settings popup stops here, before the level is paused
            // with nothing to resume it.
            Show<T>(true, ShowAction.DoNothing, null);
            if (GameController.Instance != null)
            {
                GameController.Instance.IsPlaying = false;
            }

            HandleFireBase.Instance?.LogEventWithString("Pause_Level_" + DataManager.Instance.CurrentLevel.Value);
            return;
        }

        Show<T>(true, ShowAction.DoNothing, null);
    }

    // The operations the level's code and buttons call, one per popup.
    public void ShowSettingsPopup() => Show<SettingsPopup>();

    public void ShowLosePopup() => Show<LosePopup>();

    public void ShowTimeUpPopup() => Show<TimeUpPopup>();

    public void ShowWinPopup() => Show<WinPopup>();

    public void ShowUnlockRewardPopup() => Show<UnlockRewardPopup>();

    public void ShowItemPopup() => Show<ItemPopup>();

    public void ShowUnlockItemPopup() => Show<UnlockItemPopup>();

    public void ShowRatePopup() => Show<RatePopup>();

    public void ShowShopPopup() => Show<ShopPopup>();

    protected override void PlayShowSound() =>
        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.PopupUI);
}

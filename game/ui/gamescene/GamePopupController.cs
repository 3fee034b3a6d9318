using Purrnook.Engine;
using Purrnook.Engine.Logging;

namespace Dev.Scripts.UI.GameScene;

/// The game scene's popup controller, reduced to the shows level play calls; the full controller
/// with its popups replaces it. Each show is reported through <see cref="Shown"/> and the log.
public class GamePopupController : Component
{
    public static GamePopupController? Instance { get; private set; }

    /// The name of each popup asked for, in order.
    public event Action<string>? Shown;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void ShowWinPopup() => Show("WinPopup");

    public void ShowUnlockRewardPopup() => Show("UnlockRewardPopup");

    public void ShowTimeUpPopup() => Show("TimeUpPopup");

    public void ShowLosePopup() => Show("LosePopup");

    public void ShowRatePopup() => Show("RatePopup");

    private void Show(string popup)
    {
        EngineLog.Info("Show " + popup);
        Shown?.Invoke(popup);
    }
}

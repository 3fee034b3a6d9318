using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.UI;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// A five-star rating prompt: four or five stars (or none chosen) send the player to the store page.
public class RatePopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string RateButton = "Rate";

    private static bool isDone;

    public int starCount;
    public Image[] stars = [];

    public static bool IsDone => isDone;

    public override void DoEnable()
    {
        base.DoEnable();
        SetStars(0);
    }

    public void OnStarClick(int index) => SetStars(index + 1);

    public void SetStars(int count)
    {
        starCount = count;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Enabled = i < count;
        }
    }

    public void OnRateButtonClick()
    {
        EngineLog.Info("Player rated the game: " + starCount + " stars");
        Preferences.SetInt("click_rate", 1);
        Preferences.Save();
        isDone = true;
        if (starCount == 0 || starCount > 3)
        {
            if (RootManager.Instance is { } root)
            {
                root.isShowAoA = false;
            }

            Tarnvel.Utils.StoreUtils.OpenStore();
        }

        Exit();
    }

    public void Exit()
    {
        GameController.Instance?.ShowWinPopup();
        Close();
    }
}

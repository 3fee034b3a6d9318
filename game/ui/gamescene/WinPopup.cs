using Dev.Scripts.Controller;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Economy;
using Purrnook.Game.UI.GameScene;
using Tarnvel.Events;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.GameScene;

/// The result of a won level: its stars, the wins toward the next gift, and a meter whose arrow picks
/// the multiplier of the ad claim. The level was recorded when it was won; either claim pays and loads
/// the next one.
public class WinPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string ClaimButton = "Claim";
    public const string ClaimX2Button = "ClaimX2";
    public const string HomeButton = "Home";

    public const int BaseCoins = 20;
    public const float NextLevelDelay = 2f;

    public LevelsData levelsData = null!;
    public SceneObject[] stars = [];
    public Text claimX2 = null!;
    public Text claimX2Value = null!;
    public Image filledCountGame = null!;
    public FlyCoinEvent? flyCoinEvent;
    public Transform arrow = null!;
    public float spinSpeed = 300f;
    public ParticleSystem? fx;
    public SkeletonAnimator? cat;
    public int[] rewardValues = [2, 3, 5, 3, 2];
    public float cellHeight = 120f;
    public float minX = -300f;
    public float maxX = 290f;
    public bool _isSpinning;
    public float _currentX;
    public int targetRewardIndex;
    public bool _isMovingDown = true;
    public bool canClick;
    public bool claimed;

    // What a player's own room's win leaves out (the claims, the meter, the gift bar) and the way home
    // it shows instead: such a room pays nothing and has no next level.
    public SceneObject[] claimParts = [];
    public SceneObject? homeButton;

    // what it shows in their place: the room's name as its maker wrote it, and the run's time
    public SceneObject? playerRoomParts;
    public Text? playerRoomName;
    public Text? playerRoomTime;

    private string[] claimTexts = [];
    private string[] valueTexts = [];
    private int shownCell = -1;

    private int star => GameController.Instance?.star ?? 0;

    public override void DoEnable()
    {
        var game = GameController.Instance;
        if (game == null)
        {
            return;
        }

        canClick = true;
        claimed = false;
        _currentX = maxX;
        var playerRoom = game.PlayingPlayerRoom != null;
        foreach (var part in claimParts)
        {
            part.SetActive(!playerRoom);
        }

        homeButton?.SetActive(playerRoom);
        playerRoomParts?.SetActive(playerRoom);
        if (game.PlayingPlayerRoom is { } room && playerRoomName != null && playerRoomTime != null)
        {
            playerRoomName.Value = room.Name;
            playerRoomTime.Value = Purrnook.Game.UI.HomeScene.Gallery.GalleryCard.Clock(GamePopup.PlayTimeTotal);
        }

        _isSpinning = !playerRoom;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i < star);
        }

        PrepareTexts();
        UpdateArrowPosition();
        filledCountGame.FillAmount = game.CountGame / (float)GameController.WinsPerReward;
        fx?.Play();
        cat?.SetAnimation(0, "Pop_up", false);
        // With reduced motion the cat pops up once and then sits still instead of breathing.
        if (!Purrnook.Game.Prefs.PlayerComfort.ReducedMotion)
        {
            cat?.AddAnimation(0, "Pop_up_loop", true, 0f);
        }
    }

    protected override void OnUpdate()
    {
        if (!_isSpinning)
        {
            return;
        }

        (_currentX, _isMovingDown) = RewardMeter.Step(_currentX, _isMovingDown, Time.DeltaTime, spinSpeed, minX, maxX);
        UpdateArrowPosition();
    }

    public void Claim(Transform button)
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        var (level, maxLevel) = WonLevel();
        HandleFireBase.Instance?.LogEventWithString("Next_Level_" + level);
        StopSpinning();
        Action? interstitial = null;
        if (maxLevel != 1)
        {
            var second = maxLevel == 2 && level == 2;
            interstitial = () => AdMgr.Instance?.OnInterstitialView(second ? static () => { } : null, second ? "Next_Level_2_Interstitial_Show" : "", second ? "Next_Level_2_Interstitial_X" : "");
        }

        // The interstitial waits for the coins to land, so the player sees what the claim paid.
        GetReward(button, BaseCoins, interstitial);
    }

    public void ClaimX2(Transform button)
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        HandleFireBase.Instance?.LogEventWithString("Claim_Level_" + WonLevel().Level);
        StopSpinning();
        var multiplier = rewardValues[targetRewardIndex];
        HandleFireBase.Instance?.LogEventWithStringParam("RewardCoin", "value", "X" + multiplier);
        AdMgr.RequestReward(() => GetReward(button, multiplier * BaseCoins), OfferClaimsAgain);
    }

    /// A player's own room's win: home, with nothing paid and no ad.
    public void GoHome()
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        _isSpinning = false;
        DataManager.Instance.LoadHome();
    }

    public void StopSpinning()
    {
        _isSpinning = false;
        CalculateTargetReward();
        AwardPlayer();
    }

    /// Pays, in one write with taking back the win's unclaimed plain reward. The coins are credited here,
    /// at once: the flight only shows them, so leaving the game while they fly loses nothing.
    public void GetReward(Transform button, int value, Action? landed = null)
    {
        UnclaimedWinReward.Claim(DataManager.Instance.MoneyValue, value, BaseCoins);
        CallLater(nameof(LoadNewLevel), NextLevelDelay);
        var flight = new FlyCoinData(WorldPoint(button), landed ?? (static () => { }), value);
        DataManager.Instance.FlyCoinEvent.Raise(flight);
        // With no coin counter listening there is nothing to wait for.
        if (DataManager.Instance.FlyCoinEvent.ListenerCount == 0)
        {
            flight.Complete();
        }
    }

    // A rewarded ad that could not be shown leaves the popup usable: the claims come back.
    private void OfferClaimsAgain()
    {
        canClick = true;
        _isSpinning = true;
    }

    // The level as it was won: the shared level and the highest level have already moved on.
    private static (int Level, int MaxLevel) WonLevel()
    {
        var game = GameController.Instance;
        var data = DataManager.Instance;
        return game is { PlayedLevel: > 0 } ? (game.PlayedLevel, game.MaxLevelBeforeWin) : (data.CurrentLevel.Value, data.MaxLevel.Value);
    }

    private void PrepareTexts()
    {
        if (claimTexts.Length == rewardValues.Length)
        {
            return;
        }

        claimTexts = new string[rewardValues.Length];
        valueTexts = new string[rewardValues.Length];
        for (var i = 0; i < rewardValues.Length; i++)
        {
            claimTexts[i] = Strings.Format("popup.win.claim_x", rewardValues[i]);
            valueTexts[i] = (rewardValues[i] * BaseCoins).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        shownCell = -1;
    }

    private void UpdateArrowPosition()
    {
        arrow.LocalPosition = arrow.LocalPosition with { X = _currentX };
        CalculateTargetReward();
        if (targetRewardIndex != shownCell)
        {
            shownCell = targetRewardIndex;
            claimX2.Value = claimTexts[targetRewardIndex];
            claimX2Value.Value = valueTexts[targetRewardIndex];
        }
    }

    private void CalculateTargetReward() =>
        targetRewardIndex = RewardMeter.CellAt(_currentX, minX, cellHeight, rewardValues.Length);

    private void AwardPlayer() =>
        EngineLog.Debug(string.Format("Dừng tại ô {0}, Nhận x{1} điểm!", targetRewardIndex + 1, rewardValues[targetRewardIndex]));

    private void LoadNewLevel() => DataManager.Instance.LoadGame();

    internal static System.Numerics.Vector2 WorldPoint(Transform button) => new(button.Position.X, button.Position.Y);
}

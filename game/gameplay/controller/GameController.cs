using System.Collections;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Game.Economy;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.UI.GameScene;
using Purrnook.Platform.RemoteConfig;
using Tarnvel.Core;
using Tarnvel.Scripts.Sound;
using Tarnvel.Variables;

namespace Dev.Scripts.Controller;

/// One level attempt in the game scene: starts the level, holds the two flags every gameplay piece
/// consults, decides a win or a loss once, rates the win and picks the popup that follows it.
/// Every attempt is a fresh load of the game scene, so nothing here is ever reset.
public class GameController : BaseMono
{
    private static GameController? instance;

    /// The live controller; null once its scene (or the whole run) is gone.
    public static GameController? Instance
    {
        get => instance.IsLive() ? instance : null;
        private set => instance = value;
    }

    public LevelsData levelsData = null!;
    public LevelRoot root = null!;

    // wins toward the next unlock reward
    public IntegerVariable countGame = null!;

    /// The player may act and the countdown runs.
    public bool IsPlaying;

    /// The level is decided; only a revive clears it.
    public bool IsWinLose;

    public int star;
    public int playTime;

    /// The level this attempt plays; the shared current level moves on as soon as it is won.
    public int PlayedLevel { get; private set; }

    /// The highest level before this attempt's win was recorded (the first win ever saw 1).
    public int MaxLevelBeforeWin { get; private set; }
    public int HintCount;
    public int FreezeCount;
    public int CompassCount;

    /// Wins needed for the unlock reward.
    public const int WinsPerReward = 5;

    public int CountGame => countGame.Value;

    public int Star => star;

    private int currentLevel => PlayedLevel > 0 ? PlayedLevel : DataManager.Instance.CurrentLevel.Value;

    protected override void OnCreated()
    {
        if (Instance.IsLive() && Instance != this)
        {
            DestroyNow(this);
            return;
        }

        Instance = this;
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
        base.Initialize();
        Time.Scale = 1f;
        ReloadGame();
        SoundBG.Instance?.PlayAudio(DataManager.Instance.SoundManager.GameBG1);
    }

    public void StartGame()
    {
        Time.Scale = 1f;
        ReloadGame();
    }

    public void ReloadGame()
    {
        PlayedLevel = PlayerRoomRun.LevelToPlay(DataManager.Instance.CurrentLevel.Value);
        MaxLevelBeforeWin = DataManager.Instance.MaxLevel.Value;
        TimeUpPopup.ResetReviveCount();
        root.LoadLevel(currentLevel);
        playTime = levelsData.GetTimePlay(currentLevel - 1);
        GamePopup.Instance?.Init(playTime);
        IsPlaying = true;
        HandleFireBase.Instance?.LogEventWithInt("StartGame", "level", currentLevel);
    }

    public void WinGame()
    {
        if (IsWinLose)
        {
            return;
        }

        IsPlaying = false;
        IsWinLose = true;
        var remaining = GamePopup.Instance?.TimeRemaining ?? playTime;
        star = GamePopup.Instance is { IsRelaxed: true } ? RelaxedStars(playTime, GamePopup.PlayTimeTotal) : StarsFor(playTime, remaining);
        // A player's own room asks for no rating: the prompt follows the game's levels.
        var playerRoom = PlayingPlayerRoom;
        var rateDue = playerRoom == null && IsRateDue();
        RecordWin();
        HandleFireBase.Instance?.LogPlayGameEvent(GameStatus.Win);
        LevelManager.Instance.ZoomEnd();
        BoxController.Instance.HideSmoke();
        GamePopup.Instance?.roomBanner.Show(playerRoom?.Id ?? levelsData.RoomNameOf(currentLevel - 1), star, GamePopup.PlayTimeTotal, playerRoom?.Name, keepRun: playerRoom?.KeepsRuns ?? true);
        StartRoutine(AfterTheWin(rateDue));
    }

    /// Seconds from the win to the popup that follows it, the finished room's picture permitting.
    public const float WinPopupDelay = 3.5f;
    public const float RatePopupDelay = 3f;

    // The finished room holds for its moment; the popup then also waits for the room's picture to be
    // taken (or given up), so a slow frame never lets the popup into the gallery.
    private IEnumerator AfterTheWin(bool rateDue)
    {
        yield return Wait.Seconds(rateDue ? RatePopupDelay : WinPopupDelay);
        var waited = 0f;
        while (GamePopup.Instance?.roomBanner is { IsPictureSettled: false } && waited < FinishedRoomBanner.PictureWaitLimit)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        if (rateDue)
        {
            ShowRatePopup();
        }
        else
        {
            ShowWinPopup();
        }
    }

    /// The win is kept the moment it happens, in one write (see <see cref="WinRecord"/>).
    public void RecordWin()
    {
        var data = DataManager.Instance;
        MaxLevelBeforeWin = data.MaxLevel.Value;
        // A player's own room is nobody's progress: its best run goes to its own record instead.
        if (PlayingPlayerRoom is { } room)
        {
            room.RecordWin(star, GamePopup.PlayTimeTotal);
            return;
        }

        new WinRecord(countGame, data.CurrentLevel, data.MaxLevel, data.StarCount, data.StarReward).Record(currentLevel, star, WinPopup.BaseCoins);
    }

    /// The player's own room this attempt plays, or null for one of the game's levels.
    public PlayerRoomRun? PlayingPlayerRoom => PlayerRoomRun.IsPlaying(currentLevel) ? PlayerRoomRun.Current : null;

    public void LoseGame()
    {
        if (IsWinLose)
        {
            return;
        }

        IsPlaying = false;
        IsWinLose = true;
        HandleFireBase.Instance?.LogPlayGameEvent(GameStatus.Lose);
        // A player's own room neither takes nor gives coins, so its time-up has no paid revive and no
        // consolation: the lose popup offers the free retry and the way home at once.
        if (PlayingPlayerRoom != null)
        {
            GamePopupController.Instance?.ShowLosePopup();
        }
        else
        {
            GamePopupController.Instance?.ShowTimeUpPopup();
        }

        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.LoseLevel);
    }

    public void ShowWinPopup()
    {
        GamePopup.Instance?.roomBanner.Hide();
        // The counter goes back to zero only when the gift is claimed: a quit before that (between the
        // win and this popup, or on the popup) leaves it at or past the threshold, and the next win
        // brings the gift again.
        if (countGame.Value >= WinsPerReward && PlayingPlayerRoom == null)
        {
            GamePopupController.Instance?.ShowUnlockRewardPopup();
            return;
        }

        GamePopupController.Instance?.ShowWinPopup();
        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.WinLevel);
    }

    public int GetCurrentLevel() => currentLevel;

    /// Three stars for more than half of the time left, two for at least a fifth, else one.
    public static int StarsFor(int playTime, int remaining)
    {
        float total = playTime;
        float left = remaining;
        if (total * 0.5f < left)
        {
            return 3;
        }

        return total * 0.2f <= left ? 2 : 1;
    }

    /// Relaxed play is rated as the countdown would have rated the same time, but never above two stars:
    /// without the pressure a timed run pays no less, in stars or in the coins they lead to.
    public static int RelaxedStars(int playTime, int secondsPlayed) =>
        Math.Min(MaxRelaxedStars, StarsFor(playTime, Math.Max(0, playTime - secondsPlayed)));

    public const int MaxRelaxedStars = 2;

    private void ShowRatePopup()
    {
        GamePopup.Instance?.roomBanner.Hide();
        GamePopupController.Instance?.ShowRatePopup();
    }

    private bool IsRateDue()
    {
        var data = DataManager.Instance;
        var level = currentLevel;
        return RemoteConfigService.DefaultInstance.GetValue("OnRate").BooleanValue
            && Preferences.GetInt("click_rate", 0) == 0
            && level == data.MaxLevel.Value
            && level is 2 or 5;
    }
}

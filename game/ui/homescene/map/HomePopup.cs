using Dev.Scripts.Full_Ads;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// The home screen: the scrolling level map, the play button, the gift progress and the remove-ads
/// button, which shows exactly while ads can still be removed.
public class HomePopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string PlayButton = "Play";
    public const string DailyButton = "Daily";
    public const string ShopButton = "Shop";
    public const string GiftButton = "Gift";
    public const string SettingsButton = "Settings";
    public const string NoAdsButton = "NoAds";
    public const string GalleryButton = "Gallery";

    public LevelsData levelsData = null!;

    // raises: the loading screen listens and opens the game scene
    public LoadingScreenEvent loadingScreenEvent = null!;
    public SceneObject adsButton = null!;
    public Image giftFilled = null!;
    public Component giftNoti = null!;
    public Text giftValue = null!;
    public RectTransform levelContent = null!;
    public ScrollRect levels = null!;

    // the row of round buttons under Play; its active buttons share its width evenly
    public RectTransform? buttonRow;

    // How far below the map's top edge the opening scroll brings the newest unlocked entry.
    private const float NewestEntryBelowTop = 535f;

    private Tweener? openingScroll;

    protected override void OnFirstFrame()
    {
        levelContent.AnchoredPosition = System.Numerics.Vector2.Zero;
        var entries = SceneObject.FindAllInChildren<ChooseLevel>();
        var max = DataManager.Instance.MaxLevel.Value;
        if (max > 2 && entries.Count > 0)
        {
            levels.Vertical = false;
            var newest = entries[Math.Clamp(Math.Min(max, levelsData.LevelsCount), 1, entries.Count) - 1];
            var target = -((RectTransform)newest.Transform).AnchoredPosition.Y - NewestEntryBelowTop;
            var furthest = MathF.Max(0f, levelContent.Size.Y - levels.ViewRect.Size.Y);
            openingScroll = Tween.AnchorY(levelContent, Math.Clamp(target, 0f, furthest), 1.5f).OnComplete(this, static home => home.levels.Vertical = true);
        }

        EngineLog.Info("Level entries: " + entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].SetLevel(i + 1);
        }

        UpdateGiftFilled(DataManager.Instance.StarReward.Value);
    }

    protected override void OnUpdate()
    {
        // A press during the opening scroll hands the map to the player at once: the entry under the
        // finger stays where it is, so the tap lands on it.
        if (openingScroll is { IsActive: true } && Input.Finger is { Down: true })
        {
            openingScroll.Kill();
            levels.Vertical = true;
        }

        var show = GameData.CanShowAds;
        if (adsButton.ActiveSelf != show)
        {
            adsButton.SetActive(show);
            SpreadButtonRow();
        }
    }

    /// Spaces the row's active buttons evenly, so a button that leaves (remove-ads, once bought) leaves
    /// no gap.
    public void SpreadButtonRow()
    {
        if (buttonRow == null)
        {
            return;
        }

        var shown = buttonRow.Children.Where(c => c.SceneObject.ActiveSelf).OfType<RectTransform>().OrderBy(r => r.AnchoredPosition.X).ToList();
        var width = buttonRow.Size.X;
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].AnchoredPosition = shown[i].AnchoredPosition with { X = ((i + 0.5f) * width / shown.Count) - (width / 2f) };
        }
    }

    public void UpdateIndex()
    {
        var entries = SceneObject.FindAllInChildren<ChooseLevel>();
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].SetIndex(i + 1);
        }

        EngineLog.Info("Level entries: " + entries.Count);
    }

    // answers: the home screen's play button
    public void PlayGame() =>
        loadingScreenEvent.Raise(new LoadingScreenData { IsLaunching = true, Scene = "GameScene", MinLoadTime = 4 });

    // answers: the gift star count's changes
    public void UpdateGiftFilled(int value)
    {
        giftFilled.FillAmount = (float)value / GiftPopup.StarNeed;
        giftValue.Value = string.Format("{0:00}/{1:00}", value, GiftPopup.StarNeed);
        giftNoti.SceneObject.SetActive(value >= GiftPopup.StarNeed);
    }
}

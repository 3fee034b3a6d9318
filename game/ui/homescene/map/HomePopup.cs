using Dev.Scripts.Full_Ads;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.HomeScene.Map;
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

    // the row of round buttons under Play (a grid of two columns in a wide window); its active
    // buttons share it evenly
    public RectTransform? buttonRow;

    // says which level Play starts: the level last chosen on the map
    public Text? playLevel;

    // builds the map again for the current shape (set by the template); without it a turn keeps the map
    public Action<HomePopup>? buildMap;

    private bool turned;

    // How far below the map's top edge the opening scroll brings the newest unlocked entry.
    private const float NewestEntryBelowTop = 535f;

    private Tweener? openingScroll;

    public override void ListenEvents()
    {
        base.ListenEvents();
        PlayAreaShape.Turned += OnTurned;
    }

    public override void StopListenEvents()
    {
        PlayAreaShape.Turned -= OnTurned;
        base.StopListenEvents();
    }

    protected override void OnFirstFrame()
    {
        levelContent.AnchoredPosition = System.Numerics.Vector2.Zero;
        var entries = SceneObject.FindAllInChildren<ChooseLevel>();
        var max = DataManager.Instance.MaxLevel.Value;
        if (max > 2 && entries.Count > 0)
        {
            levels.Vertical = false;
            openingScroll = Tween.AnchorY(levelContent, NewestInView(entries, max), 1.5f).OnComplete(this, static home => home.levels.Vertical = true);
        }

        EngineLog.Info("Level entries: " + entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].SetLevel(i + 1);
        }

        UpdateGiftFilled(DataManager.Instance.StarReward.Value);
        SpreadButtonRow();
        ShowPlayLevel();
    }

    // How far the map scrolls to bring the newest unlocked entry into view: a fixed distance below the
    // top in the tall map, its whole chapter from the header down in the wide one.
    private float NewestInView(List<ChooseLevel> entries, int max)
    {
        var newest = entries[Math.Clamp(Math.Min(max, levelsData.LevelsCount), 1, entries.Count) - 1];
        var target = -((RectTransform)newest.Transform).AnchoredPosition.Y - NewestEntryBelowTop;
        if (CanvasScaler.ArrangesLandscape(this))
        {
            var level = entries.IndexOf(newest) + 1;
            var header = levelContent.SceneObject.FindAllInChildren<ChapterHeader>().LastOrDefault(h => h.chapter.First <= level);
            target = header != null ? -((RectTransform)header.Transform).AnchoredPosition.Y - ChapterAboveTop : target;
        }

        var furthest = MathF.Max(0f, levelContent.Size.Y - levels.ViewRect.Size.Y);
        return Math.Clamp(target, 0f, furthest);
    }

    // Room left above a chapter's header when the wide map brings the chapter into view.
    private const float ChapterAboveTop = 20f;

    private void OnTurned(PlayAreaShape shape) => turned = true;

    // The window turned between tall and wide: the map is built again in the new arrangement, showing
    // the newest entry at once, and the buttons spread over their new row or grid. Done in the frame,
    // not in the host's resize call, after every control has taken its new place.
    private void Reflow()
    {
        turned = false;
        if (buildMap != null)
        {
            openingScroll?.Kill();
            var old = levels.SceneObject;
            old.SetActive(false);
            Destroy(old);
            buildMap(this);
            var entries = levelContent.SceneObject.FindAllInChildren<ChooseLevel>();
            for (var i = 0; i < entries.Count; i++)
            {
                entries[i].SetLevel(i + 1);
            }

            levels.Vertical = true;
            var max = DataManager.Instance.MaxLevel.Value;
            UiLayout.ForceRebuild((RectTransform)Transform);
            levelContent.AnchoredPosition = new System.Numerics.Vector2(0f, max > 2 && entries.Count > 0 ? NewestInView(entries, max) : 0f);
        }

        SpreadButtonRow();
    }

    /// Shows beside Play the level it starts: the level last chosen on the map (Play keeps it).
    public void ShowPlayLevel()
    {
        if (playLevel?.Get<Purrnook.Engine.Localization.LocalizedText>() is { } line)
        {
            line.SetArguments(DataManager.Instance.CurrentLevel.Value);
        }
    }

    protected override void OnUpdate()
    {
        if (turned)
        {
            Reflow();
        }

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

    /// Spaces the row's active buttons evenly, in the order they were built, so a button that leaves
    /// (remove-ads, once bought) leaves no gap: one row when tall, two columns when wide (a last row
    /// of one is centred).
    public void SpreadButtonRow()
    {
        if (buttonRow == null)
        {
            return;
        }

        var shown = buttonRow.Children.Where(c => c.SceneObject.ActiveSelf).OfType<RectTransform>().ToList();
        var size = buttonRow.Size;
        var columns = CanvasScaler.ArrangesLandscape(this) ? 2 : Math.Max(1, shown.Count);
        var rows = (shown.Count + columns - 1) / columns;
        for (var i = 0; i < shown.Count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            var inRow = Math.Min(columns, shown.Count - (row * columns));
            var x = ((column + 0.5f) * size.X / columns) - (size.X / 2f) + ((columns - inRow) * size.X / columns / 2f);
            var y = (rows * RowHeight / 2f) - ((row + 0.5f) * RowHeight) + ButtonLift;
            shown[i].AnchoredPosition = new System.Numerics.Vector2(x, rows == 1 ? ButtonLift : y);
        }
    }

    // A row of the grid (button and its label), and how far a button sits above its cell's middle to
    // leave its label room.
    private const float RowHeight = 260f;
    private const float ButtonLift = 20f;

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

using System.Collections;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// The star box: every won level's stars fill it, and each 21 stars open one gift of a booster of each
/// kind and 100 coins.
public class GiftPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string ClaimButton = "Claim";

    private static readonly int starNeed = 21;

    public Image filled = null!;
    public Text countTxt = null!;
    public SceneObject unopened = null!;
    public SceneObject opened = null!;
    public Transform claimButton = null!;
    public SkeletonGraphic boxAnim = null!;
    public Animator box = null!;

    // the claim button and its grey look, shown while the stars are not enough for a gift
    public RippleButton? claimPress;
    public GrayScaleButton? claimGrey;

    // what a gift holds, shown popping out of the box at the claim: the coins, then one of each booster
    public SceneObject[] rewardItems = [];

    /// What one gift holds.
    public const int GiftCoins = 100;
    public const int GiftBoosters = 1;

    public static int StarNeed => starNeed;

    public override void DoEnable()
    {
        base.DoEnable();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var stars = DataManager.Instance.StarReward.Value;
        filled.FillAmount = (float)stars / StarNeed;
        countTxt.Value = string.Format("{0:00}/{1:00}", stars, StarNeed);
        unopened.SetActive(stars < StarNeed);
        opened.SetActive(stars >= StarNeed);
        // Short of a gift the button says so by its look and takes no press, beside the bar's count.
        if (claimPress != null)
        {
            claimPress.isInteractable = stars >= StarNeed;
        }

        if (claimGrey != null)
        {
            claimGrey.Enabled = stars < StarNeed;
        }

        if (stars >= StarNeed)
        {
            OpenBox();
        }
    }

    public void OpenBox()
    {
        boxAnim.ClearTrack(0);
        boxAnim.SetAnimation(0, "open", false);
        // The open box wobbles for as long as it shows; with reduced motion it stands still.
        if (!Purrnook.Game.Prefs.PlayerComfort.ReducedMotion)
        {
            box.Play("StarBox");
        }
    }

    // answers: the claim button
    public void Claim()
    {
        var hub = DataManager.Instance;
        if (hub.StarReward.Value < StarNeed)
        {
            return;
        }

        // Stars out and gift in reach the disk together; credited with the claim, so a quit during the
        // flight keeps the gift.
        using (Tarnvel.DataStorage.GameData.DeferSaves())
        {
            hub.StarReward.Value -= StarNeed;
            hub.HintValue.Value += GiftBoosters;
            hub.FreezeValue.Value += GiftBoosters;
            hub.CompassValue.Value += GiftBoosters;
            hub.MoneyValue.Value += GiftCoins;
        }

        // Only pictures from here: the coins fly to the counter, the boosters pop out of the box.
        hub.FlyCoinEvent.Raise(new FlyCoinData(new System.Numerics.Vector2(claimButton.Position.X, claimButton.Position.Y), null, GiftCoins));
        ShowReward();
        StartRoutine(RefreshAfterFlight());
    }

    /// Whether the gift's contents are on show after a claim.
    public bool ShowsReward => rewardItems.Any(i => i.ActiveSelf);

    // Each item pops up in turn; with reduced motion they simply appear.
    private void ShowReward()
    {
        for (var i = 0; i < rewardItems.Length; i++)
        {
            var item = rewardItems[i].Transform;
            rewardItems[i].SetActive(true);
            item.LocalScale = new System.Numerics.Vector3(0.01f);
            Tween.Scale(item, 1f, 0.35f).WithEase(Ease.OutBack).WithDelay(0.15f * i).Unscaled().BelongsTo(this);
        }
    }

    private IEnumerator RefreshAfterFlight()
    {
        yield return Wait.Seconds(1.5f);
        UpdateUI();
        yield return Wait.Seconds(1.5f);
        foreach (var item in rewardItems)
        {
            item.SetActive(false);
        }
    }
}

/*
 * Builds the gift popup as two full-size layers on one card. Stage1 holds the closed gift and the
 * open button, whose press calls popup.StartStage2; Stage2 holds the open gift, the prizes and the
 * two claims. Both layers are stored on the popup, and the second is switched off before the
 * template returns, so the popup starts on the closed gift. Tall places are paired with wide ones
 * that split the card at its centre.
 */
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring.UIKit;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.GameScene.LevelLayout;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.GameScene;

/// Every fifth win: a closed gift to open, then what was inside and the two claims. In a wide window
/// the gift sits in the left half and what to press in the right one.
public static class UnlockRewardPopupTemplate
{
    /// <summary>
    /// Sets the wide card's width and, through RightHalf, the places inside it: 1400 / 4 = 350, the
    /// middle of a half that runs from 0 to 700.
    /// </summary>
    private const float Wide = 1400;

    // The middle of the wide card's right half, from the card's centre.
    private const float RightHalf = Wide / 4f;

    public static Template Make(Event click) => new("UnlockRewardPopup", () =>
    {
        var (popup, root) = Root<UnlockRewardPopup>("UnlockRewardPopup");
        var panel = LevelLayout.Window(popup, root, 880, 1240, Wide, 900, "popup.unlock_reward.title");

        // Fills the card without inset, so places inside the layer read as places on the card
        // itself.
        var closed = Ui.Rect(panel, "Stage1", UiPlace.Inset(0));
        var closedGift = UiPlace.At(AnchorPreset.Center, 0, 90, 460, 460);
        Turn(Ui.Image(closed, "Gift", closedGift, "ui/gift-closed"), closedGift, UiPlace.At(AnchorPreset.Center, -RightHalf, -10, 460, 460));
        var openAt = UiPlace.At(AnchorPreset.Bottom, 0, 110, 480, 150);
        Turn(Captioned(closed, UnlockRewardPopup.OpenButton, openAt, "green", "popup.unlock_reward.open", click, popup.StartStage2).Button, openAt, UiPlace.At(AnchorPreset.Center, RightHalf, -10, 480, 150));
        popup.stage1 = closed.SceneObject;

        var open = Ui.Rect(panel, "Stage2", UiPlace.Inset(0));
        var openGift = UiPlace.At(AnchorPreset.Top, 0, -170, 360, 360);
        var gift = Turn(Ui.Image(open, "Gift", openGift, "ui/gift-open"), openGift, UiPlace.At(AnchorPreset.Center, -RightHalf, -10, 400, 400));
        var skeleton = gift.SceneObject.Add<SkeletonGraphic>();
        skeleton.Data = MascotMotion.Gift;
        // Runs on real time, so a stopped or slowed game clock does not freeze the gift.
        skeleton.UnscaledTime = true;
        popup.boxAnim = skeleton;
        // Takes the tall and the wide place at once, so no Turn is needed. Two 280 wide panels,
        // each 20 from its end of the 640 row, leave 40 between them.
        var prizes = Ui.Rect(open, "Prizes", UiPlace.At(AnchorPreset.Top, 0, -560, 640, 200), UiPlace.At(AnchorPreset.Top, RightHalf, -150, 640, 200));
        var coins = Ui.Panel(prizes, "Coins", UiPlace.At(AnchorPreset.Left, 20, 0, 280, 190), InnerPanel);
        Ui.Image(coins.Transform, "Coin", UiPlace.At(AnchorPreset.Left, 20, 0, 110, 110), "ui/coin");
        Number(coins.Transform, "Amount", UiPlace.At(AnchorPreset.Right, -20, 0, 130, 90), "50", Heading, Ink);
        var booster = Ui.Panel(prizes, "Booster", UiPlace.At(AnchorPreset.Right, -20, 0, 280, 190), InnerPanel);
        // The three icons lie on the same spot in the booster panel, so one should be visible at a
        // time. They are kept by type for the popup to pick from.
        popup.icons = new SceneObject[3];
        for (var type = 0; type < 3; type++)
        {
            // Keys and Boosters are read with the same index, so they have to list the boosters in
            // the same order and hold at least three.
            popup.icons[type] = Ui.Image(booster.Transform, "Icon " + ItemPopupTemplate.Keys[type], UiPlace.At(AnchorPreset.Left, 20, 0, 120, 120), HudTemplate.Boosters[type].Icon).SceneObject;
        }

        Number(booster.Transform, "Amount", UiPlace.At(AnchorPreset.Right, -20, 0, 110, 90), "1", Heading, Ink);

        // The claim handlers pass on their own button's Transform, which does not exist until Turn
        // returns. The variable is therefore declared first, and the lambda reads it at the press.
        RippleButton? x2 = null;
        var x2At = UiPlace.At(AnchorPreset.Bottom, 0, 260, 560, 150);
        x2 = Turn(Captioned(open, "ClaimX2", x2At, "orange", "popup.unlock_reward.claim_x2", click, () => popup.ClaimX2(x2!.Transform)).Button, x2At, UiPlace.At(AnchorPreset.Bottom, RightHalf, 290, 560, 150));
        RippleButton? plain = null;
        var plainAt = UiPlace.At(AnchorPreset.Bottom, 0, 90, 400, 130);
        plain = Turn(Captioned(open, UnlockRewardPopup.ClaimButton, plainAt, "green", "popup.unlock_reward.claim", click, () => popup.Claim(plain!.Transform)).Button, plainAt, UiPlace.At(AnchorPreset.Bottom, RightHalf, 110, 400, 130));
        // Hidden after its contents are built and wired, so stage two is complete when it is
        // switched on.
        open.SceneObject.SetActive(false);
        popup.stage2 = open.SceneObject;
        // Open and claim can carry the same two roles because they live on different stages.
        // Doubling has no role, so it takes a deliberate press.
        ButtonRoles.Mark(root.SceneObject, (UnlockRewardPopup.OpenButton, ButtonRole.Main | ButtonRole.Cancel), (UnlockRewardPopup.ClaimButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });
}

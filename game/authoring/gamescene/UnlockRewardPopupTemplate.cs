using Dev.Scripts.UI.GameScene;
using Purrnook.Authoring.UiKit;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.GameScene;

/// Every fifth win: a closed gift to open, then what was inside and the two claims.
public static class UnlockRewardPopupTemplate
{
    public static Template Make(Event click) => new("UnlockRewardPopup", () =>
    {
        var (popup, root) = Root<UnlockRewardPopup>("UnlockRewardPopup");
        var panel = Window(popup, root, 880, 1240, "popup.unlock_reward.title");

        var closed = Ui.Rect(panel, "Stage1", UiPlace.Inset(0));
        Ui.Image(closed, "Gift", UiPlace.At(AnchorPreset.Center, 0, 90, 460, 460), "ui/gift-closed");
        Captioned(closed, UnlockRewardPopup.OpenButton, UiPlace.At(AnchorPreset.Bottom, 0, 110, 480, 150), "green", "popup.unlock_reward.open", click, popup.StartStage2);
        popup.stage1 = closed.SceneObject;

        var open = Ui.Rect(panel, "Stage2", UiPlace.Inset(0));
        var gift = Ui.Image(open, "Gift", UiPlace.At(AnchorPreset.Top, 0, -170, 360, 360), "ui/gift-open");
        var skeleton = gift.SceneObject.Add<SkeletonGraphic>();
        skeleton.Data = MascotMotion.Gift;
        skeleton.UnscaledTime = true;
        popup.boxAnim = skeleton;
        var prizes = Ui.Rect(open, "Prizes", UiPlace.At(AnchorPreset.Top, 0, -560, 640, 200));
        var coins = Ui.Panel(prizes, "Coins", UiPlace.At(AnchorPreset.Left, 20, 0, 280, 190), InnerPanel);
        Ui.Image(coins.Transform, "Coin", UiPlace.At(AnchorPreset.Left, 20, 0, 110, 110), "ui/coin");
        Number(coins.Transform, "Amount", UiPlace.At(AnchorPreset.Right, -20, 0, 130, 90), "50", Heading, Ink);
        var booster = Ui.Panel(prizes, "Booster", UiPlace.At(AnchorPreset.Right, -20, 0, 280, 190), InnerPanel);
        popup.icons = new SceneObject[3];
        for (var type = 0; type < 3; type++)
        {
            popup.icons[type] = Ui.Image(booster.Transform, "Icon " + ItemPopupTemplate.Keys[type], UiPlace.At(AnchorPreset.Left, 20, 0, 120, 120), HudTemplate.Boosters[type].Icon).SceneObject;
        }

        Number(booster.Transform, "Amount", UiPlace.At(AnchorPreset.Right, -20, 0, 110, 90), "1", Heading, Ink);

        RippleButton? x2 = null;
        x2 = Captioned(open, "ClaimX2", UiPlace.At(AnchorPreset.Bottom, 0, 260, 560, 150), "orange", "popup.unlock_reward.claim_x2", click, () => popup.ClaimX2(x2!.Transform)).Button;
        RippleButton? plain = null;
        plain = Captioned(open, UnlockRewardPopup.ClaimButton, UiPlace.At(AnchorPreset.Bottom, 0, 90, 400, 130), "green", "popup.unlock_reward.claim", click, () => popup.Claim(plain!.Transform)).Button;
        open.SceneObject.SetActive(false);
        popup.stage2 = open.SceneObject;
        ButtonRoles.Mark(root.SceneObject, (UnlockRewardPopup.OpenButton, ButtonRole.Main | ButtonRole.Cancel), (UnlockRewardPopup.ClaimButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });
}

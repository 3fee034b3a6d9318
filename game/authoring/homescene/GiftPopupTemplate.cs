/*
 * Builds the star box popup: the box in its two looks, the progress bar and the claim button. Two
 * animations sit on the box object, a looping wobble on an Animator and an opening bounce on a
 * SkeletonGraphic, both made from the curves at the bottom. Reward lays the gift's contents over
 * the box and leaves them hidden. The popup receives the parts through fields, and the claim
 * button calls popup.Claim.
 */
using System.Numerics;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The star box: the box (closed or open), the stars gathered towards the next gift, and the claim.
public static class GiftPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("GiftPopup", () =>
    {
        var (popup, root) = Root<GiftPopup>("GiftPopup");
        var panel = Window(popup, root, 860, 1160, "popup.gift.title");
        Close(panel, click, popup.Close);

        var box = Ui.Rect(panel, "Box", UiPlace.At(AnchorPreset.Top, 0, -170, 360, 360));
        // Closed and open fill the same rectangle, so the popup has to show one of them at a time.
        popup.unopened = Ui.Image(box, "Closed", UiPlace.Fill, "ui/gift-closed").SceneObject;
        popup.opened = Ui.Image(box, "Open", UiPlace.Fill, "ui/gift-open").SceneObject;
        popup.boxAnim = box.SceneObject.Add<SkeletonGraphic>();
        // The curve finds its part by name, so "Open" must stay the name of the image above. The
        // clip's 0.6 matches the curve's last key.
        popup.boxAnim.Data = new SkeletonData("StarBox", new AnimationClip("open", 0.6f, Bounce("Open")));
        popup.box = box.SceneObject.Add<Animator>();
        // Repeats every 1.2, which is also the time of the last key in Wobble, so a change to one
        // needs the other.
        popup.box.AddState(new AnimationClip("StarBox", 1.2f, Wobble()) { Loop = true });

        Reward(popup, panel);
        Say(panel, "Line", UiPlace.At(AnchorPreset.Top, 0, -560, 720, 100), "popup.gift.line", Body).Wrap = true;
        // Set 20 to the right to balance the star on its left end. The bar spans -280 to 320 and
        // the star begins at -320, so together they are centred.
        var bar = Ui.Panel(panel, "Bar", UiPlace.At(AnchorPreset.Top, 20, -700, 600, 70), BarBack);
        // Inset by 10 on both sides, the 70 high bar leaves 50 for the fill, the same figure the
        // sprite is asked for.
        popup.filled = Ui.Panel(bar.Transform, "Fill", UiPlace.Inset(10), Sprites.Ui("ui/bar-fill", 50f, new Vector4(22f)));
        popup.filled.Type = ImageType.Filled;
        popup.filled.FillMethod = FillMethod.Horizontal;
        Ui.Image(bar.Transform, "Star", UiPlace.At(AnchorPreset.Left, -40, 0, 100, 100), "ui/star-on");
        // Starting text; the popup keeps the label to write the real count.
        popup.countTxt = Number(bar.Transform, "Count", UiPlace.Fill, "00/21", Body, OnButton);

        var claim = Captioned(panel, GiftPopup.ClaimButton, UiPlace.At(AnchorPreset.Bottom, 0, 110, 480, 150), "green", "popup.gift.claim", click, popup.Claim);
        // Three handles on one button: its Transform, the button itself, and the added component
        // for its grey look.
        popup.claimButton = claim.Button.Transform;
        popup.claimPress = claim.Button;
        popup.claimGrey = claim.Button.SceneObject.Add<GrayScaleButton>();
        ButtonRoles.Mark(root.SceneObject, (GiftPopup.ClaimButton, ButtonRole.Main));
        return root.SceneObject;
    });

    // The gift's contents over the box, hidden until a claim: the coins and one of each booster, each
    // with its amount.
    private static void Reward(GiftPopup popup, RectTransform panel)
    {
        (string Icon, int Amount)[] items = [("ui/coin", GiftPopup.GiftCoins), ("ui/icon-hint", GiftPopup.GiftBoosters), ("ui/icon-freeze", GiftPopup.GiftBoosters), ("ui/icon-compass", GiftPopup.GiftBoosters)];
        // Sized from the list above, so another prize needs just a new entry there, plus room in
        // the row.
        popup.rewardItems = new SceneObject[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // Subtracting 1.5 centres four items: -270, -90, 90 and 270. At 160 wide they leave 20
            // between them. Another count needs another middle, (count - 1) / 2.
            var item = Ui.Panel(panel, "Reward" + i, UiPlace.At(AnchorPreset.Top, (i - 1.5f) * 180f, -250, 160, 200), InnerPanel);
            item.RaycastTarget = false;
            Ui.Image(item.Transform, "Icon", UiPlace.At(AnchorPreset.Top, 0, -16, 100, 100), items[i].Icon).RaycastTarget = false;
            Number(item.Transform, "Amount", UiPlace.At(AnchorPreset.Bottom, 0, 14, 140, 60), "+" + items[i].Amount, Heading, CoinGainInk);
            item.SceneObject.SetActive(false);
            popup.rewardItems[i] = item.SceneObject;
        }
    }

    /// <summary>
    /// Grows the named part from 0.6 to full size in width and height. OutBack overshoots full size
    /// before settling, which gives the bounce.
    /// </summary>
    private static PartCurve Bounce(string part) => new(part, PartProperty.Scale,
        new Keyframe(0f, new Vector4(0.6f, 0.6f, 1f, 0f), Ease.OutBack), new Keyframe(0.6f, new Vector4(1f, 1f, 1f, 0f)));

    /// <summary>
    /// Swings to 4, across to -4 and back to zero. The middle swing covers twice the range in twice
    /// the time (0.6 against 0.3), and equal first and last keys let the loop restart without a
    /// jump.
    /// </summary>
    private static PartCurve Wobble() => new("", PartProperty.Rotation,
        new Keyframe(0f, Vector4.Zero, Ease.InOutSine), new Keyframe(0.3f, new Vector4(4f, 0, 0, 0), Ease.InOutSine),
        new Keyframe(0.9f, new Vector4(-4f, 0, 0, 0), Ease.InOutSine), new Keyframe(1.2f, Vector4.Zero));
}

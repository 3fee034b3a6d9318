/*
 * Builds the win popup and hands its moving parts to WinPopup through fields. Stars makes the
 * three slots and returns the lit stars, and Meter makes the multiplier strip and sets
 * popup.arrow, which the delegate needs later to find the strip again. Two sets of parts share the
 * card: the gift bar, meter and claims, and the player's room with its home button. The second set
 * is built hidden, since it takes the same places as the first. Tall places form one column, and
 * the wide ones sit a quarter of the width to either side of the centre.
 */
using System.Numerics;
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

/// The win: stars, the cat, the wins toward the next gift, the multiplier meter and the two claims. In
/// a wide window the stars, the cat and the gift bar fill the left half, the meter and the claims the
/// right one.
public static class WinPopupTemplate
{
    /// <summary>
    /// Half follows from this: 1500 / 4 = 375, so the halves are centred at -375 and 375.
    /// </summary>
    private const float Wide = 1500;

    // The middle of each half of the wide card, from the card's centre.
    private const float Half = Wide / 4f;

    public static Template Make(GameAssets assets, Event click) => new("WinPopup", () =>
    {
        var (popup, root) = Root<WinPopup>("WinPopup");
        var panel = LevelLayout.Window(popup, root, 920, 1480, Wide, 900, "popup.win.title");
        popup.levelsData = assets.LevelsData;
        popup.flyCoinEvent = assets.FlyCoinEvent;
        popup.stars = Stars(panel);

        // Pivot at the cat's feet (the bottom of its spot), so popping up and breathing grow from the floor.
        var spot = Ui.Rect(panel, "CatSpot", UiPlace.At(AnchorPreset.Top, 0, -330, 330, 300), UiPlace.At(AnchorPreset.Top, -Half, -300, 330, 300));
        var cat = Ui.Image(spot, "Cat", UiPlace.At(AnchorPreset.Bottom, 0, 0, 330, 300), "cat");
        var skeleton = cat.SceneObject.Add<SkeletonGraphic>();
        skeleton.Data = MascotMotion.Cat;
        // Keeps the cat moving on real time even when the game clock is stopped.
        skeleton.UnscaledTime = true;
        popup.cat = skeleton;

        var gift = Ui.Rect(panel, "GiftProgress", UiPlace.At(AnchorPreset.Top, 0, -660, 640, 110), UiPlace.At(AnchorPreset.Top, -Half, -650, 640, 110));
        Say(gift, "Caption", UiPlace.At(AnchorPreset.Top, -40, 10, 560, 50), "popup.win.next_gift", Caption).Color = SoftInk;
        var bar = Ui.Panel(gift, "Bar", UiPlace.At(AnchorPreset.Bottom, -40, 0, 540, 56), BarBack);
        var fill = Ui.Image(bar.Transform, "Fill", UiPlace.Inset(9), "ui/bar-fill");
        // The bar has to stretch to its inset frame, whatever the sprite's own proportions.
        fill.PreserveAspect = false;
        // A horizontally filled image shows a fraction of its width, which lets the popup display
        // progress by changing one number instead of resizing the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        popup.filledCountGame = fill;
        Ui.Image(gift, "Gift", UiPlace.At(AnchorPreset.BottomRight, 20, -20, 110, 110), "ui/gift-closed");

        // Has to come before claimParts is put together below, because it sets popup.arrow.
        Meter(popup, panel);

        // Starts as null because the handler passes the button to popup.ClaimX2 and so refers to
        // it before it is made. It is read at the press, after the assignment.
        Tarnvel.UI.Buttons.RippleButton? x2 = null;
        var x2At = UiPlace.At(AnchorPreset.Top, 0, -1040, 620, 160);
        x2 = Turn(Press(panel, WinPopup.ClaimX2Button, x2At, "orange", click, () => popup.ClaimX2(x2!.Transform)), x2At, UiPlace.At(AnchorPreset.Top, Half, -430, 620, 160));
        // Left empty here, like the value beside it. The popup keeps both labels to write their
        // text.
        popup.claimX2 = Number(x2.Transform, "Caption", UiPlace.At(AnchorPreset.Left, 50, 6, 320, 100), "", Heading, OnButton);
        Ui.Image(x2.Transform, "Coin", UiPlace.At(AnchorPreset.Right, -170, 6, 76, 76), "ui/coin").RaycastTarget = false;
        popup.claimX2Value = Number(x2.Transform, "Value", UiPlace.At(AnchorPreset.Right, -40, 6, 120, 90), "", Heading, OnButton);

        Tarnvel.UI.Buttons.RippleButton? plain = null;
        var plainAt = UiPlace.At(AnchorPreset.Top, 0, -1240, 480, 130);
        plain = Turn(Press(panel, WinPopup.ClaimButton, plainAt, "green", click, () => popup.Claim(plain!.Transform)), plainAt, UiPlace.At(AnchorPreset.Top, Half, -640, 480, 130));
        Say(plain.Transform, "Caption", UiPlace.At(AnchorPreset.Left, 40, 6, 220, 90), "popup.win.claim", Heading).Color = OnButton;
        Ui.Image(plain.Transform, "Coin", UiPlace.At(AnchorPreset.Right, -150, 6, 64, 64), "ui/coin").RaycastTarget = false;
        Number(plain.Transform, "Value", UiPlace.At(AnchorPreset.Right, -40, 6, 100, 80), "20", Body, OnButton);

        Tarnvel.UI.Buttons.RippleButton? home = null;
        // The same spot as the doubling button, tall (0, -1040) and wide (375, -430), so the two
        // must not be visible together.
        var homeAt = UiPlace.At(AnchorPreset.Top, 0, -1040, 480, 150);
        home = Turn(Press(panel, WinPopup.HomeButton, homeAt, "green", click, popup.GoHome), homeAt, UiPlace.At(AnchorPreset.Top, Half, -430, 480, 150));
        Say(home.Transform, "Caption", UiPlace.Inset(10), "popup.win.home", Heading).Color = OnButton;
        home.SceneObject.SetActive(false);
        // Covers the gift bar's area: in the tall card it runs from -650 to -850, and the bar from
        // -660 to -770. Hence it also starts hidden.
        var own = Ui.Rect(panel, "PlayerRoom", UiPlace.At(AnchorPreset.Top, 0, -650, 760, 200), UiPlace.At(AnchorPreset.Top, -Half, -640, 640, 200));
        popup.playerRoomName = Number(own, "Name", UiPlace.At(AnchorPreset.Top, 0, 0, 740, 90), "", Heading, Ink);
        Ui.Image(own, "Clock", UiPlace.At(AnchorPreset.Top, -70, -110, 70, 70), "ui/clock").RaycastTarget = false;
        popup.playerRoomTime = Number(own, "Time", UiPlace.At(AnchorPreset.Top, 40, -105, 160, 80), "0:00", Heading, SoftInk);
        own.SceneObject.SetActive(false);
        popup.playerRoomParts = own.SceneObject;
        popup.homeButton = home.SceneObject;
        // The parts that give way when the player's room is shown. The arrow's parent is the meter
        // image made in Meter, so the whole strip is taken and not just its arrow.
        popup.claimParts = [gift.SceneObject, popup.arrow.Parent!.SceneObject, x2.SceneObject, plain.SceneObject];
        // Claim and home both answer confirm and cancel. They belong to the two sets that replace
        // each other, and home starts switched off.
        ButtonRoles.Mark(root.SceneObject, (WinPopup.ClaimButton, ButtonRole.Main | ButtonRole.Cancel), (WinPopup.HomeButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });

    /// <summary>
    /// Returns the lit stars alone, left to right. The unlit slots stay in the row as their
    /// background.
    /// </summary>
    private static SceneObject[] Stars(RectTransform panel)
    {
        var row = Ui.Rect(panel, "Stars", UiPlace.At(AnchorPreset.Top, 0, -130, 600, 200), UiPlace.At(AnchorPreset.Top, -Half, -100, 600, 200));
        var stars = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and 30 higher. With centres at -190, 0 and 190, the middle
            // reaches 95 and a side star begins at 115, a gap of 20.
            var size = i == 1 ? 190f : 150f;
            var slot = Ui.Image(row, "Slot " + (i + 1), UiPlace.At(AnchorPreset.Center, (i - 1) * 190f, i == 1 ? 20f : -10f, size, size), "ui/star-off");
            // Fills its slot exactly, so hiding it uncovers the unlit star beneath.
            stars[i] = Ui.Image(slot.Transform, "Star", UiPlace.Fill, "ui/star-on").SceneObject;
        }

        return stars;
    }

    /// <summary>
    /// Lays the five multipliers over the strip and adds the arrow. It reads rewardValues and maxX
    /// from the popup, so the component must already exist with those set.
    /// </summary>
    private static void Meter(WinPopup popup, RectTransform panel)
    {
        var meterAt = UiPlace.At(AnchorPreset.Top, 0, -880, 600, 110);
        var meter = Turn(Ui.Image(panel, "Meter", meterAt, "ui/meter"), meterAt, UiPlace.At(AnchorPreset.Top, Half, -240, 600, 110));
        meter.PreserveAspect = false;
        // Centres of the strip's five cells, from its middle. There must be at least as many
        // rewardValues, since the loop runs over this list and indexes them.
        float[] centres = [-240f, -120f, 0f, 120f, 235f];
        for (var i = 0; i < centres.Length; i++)
        {
            Number(meter.Transform, "x" + popup.rewardValues[i], UiPlace.At(AnchorPreset.Center, centres[i], 0, 110, 80), "×" + popup.rewardValues[i], Body, OnButton);
        }

        // Starts at the far end given by maxX. The strip is 110 high, so its top is at 55; an 80
        // high arrow centred at 95 rests its lower edge exactly there.
        var arrow = Ui.Image(meter.Transform, "Arrow", UiPlace.At(AnchorPreset.Center, popup.maxX, 95, 60, 80), "ui/arrow");
        arrow.RaycastTarget = false;
        popup.arrow = arrow.Transform;
    }
}

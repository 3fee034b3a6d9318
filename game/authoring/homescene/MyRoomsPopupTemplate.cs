/*
 * Builds the popup's object tree in code and wires it to a MyRoomsPopup component. Make returns a
 * template whose lambda creates the window, hands the parts that change later to the component's
 * fields, and points the button presses at the component's methods. No room data is read here, so
 * titles, pictures and stars start blank or off until the component and its card views fill them.
 * Parts given to ShapePlace.On carry two places, tall first and wide second, so a layout change
 * has to be made in both.
 */
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.HomeScene.MyRooms;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// My rooms: four of the player's rooms a page (two rows when tall, one row when wide), the page turns
/// and the line saying what the last button did under them, and the six buttons at the bottom.
public static class MyRoomsPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("MyRoomsPopup", () =>
    {
        var (popup, root) = Root<MyRoomsPopup>("MyRoomsPopup");
        var panel = Window(popup, root, 940, 1640, "popup.myrooms.title");
        ShapePlace.On(panel, UiPlace.Centered(940, 1640), UiPlace.Centered(1820, 980));
        Close(panel, click, popup.Close);
        // Shares the area of the cards, starting lower down. The popup gets its scene object, so
        // the line can be switched as a whole.
        var empty = Say(panel, "Empty", UiPlace.At(AnchorPreset.Top, 0, -520, 760, 520), "myrooms.empty", Body);
        ShapePlace.On(empty, UiPlace.At(AnchorPreset.Top, 0, -520, 760, 520), UiPlace.At(AnchorPreset.Top, 0, -400, 1400, 300));
        empty.Wrap = true;
        popup.emptyLine = empty.SceneObject;
        // Array order matches the index each card passes to Choose, so position 0 to 3 means the
        // same card on both sides.
        popup.cards = [.. Enumerable.Range(0, 4).Select(i => Card(panel, popup, i, click))];

        popup.previousButton = Turn(panel, MyRoomsPopup.PreviousButton, -300, "<", click, popup.PreviousPage);
        popup.nextButton = Turn(panel, MyRoomsPopup.NextButton, 300, ">", click, popup.NextPage);
        popup.pageText = Number(panel, "Page", UiPlace.At(AnchorPreset.Top, 0, -1120, 300, 90), "1 / 1", Heading, Ink);
        ShapePlace.On(popup.pageText, UiPlace.At(AnchorPreset.Top, 0, -1120, 300, 90), UiPlace.At(AnchorPreset.Top, 0, -650, 300, 80));

        // Built with Number, which is given literal text, where Say is given a text key; the popup
        // writes the messages later through statusLine.
        var status = Number(panel, "Status", UiPlace.At(AnchorPreset.Top, 0, -1190, 860, 130), "", Caption, Ink);
        ShapePlace.On(status, UiPlace.At(AnchorPreset.Top, 0, -1190, 860, 130), UiPlace.At(AnchorPreset.Top, 0, -745, 1700, 90));
        status.Wrap = true;
        status.BestFit = true;
        status.MinSize = 22f;
        popup.statusLine = status;

        // Tall: play, edit and share above, new and import below at the ends with delete between, so
        // an empty list's two buttons stand evenly. Wide: one row of six, new and import at its ends.
        var rowA = 200f;
        var rowB = 60f;
        // The number after the tall position is the slot in the wide row, independent of creation
        // order: new, play, edit, share, delete, import.
        Button(panel, MyRoomsPopup.NewButton, (-290, rowB), 0, "orange", "myrooms.new", click, popup.NewRoom);
        Button(panel, MyRoomsPopup.ImportButton, (290, rowB), 5, "wood", "myrooms.import", click, popup.ImportNewest);
        var play = Button(panel, MyRoomsPopup.PlayButton, (-290, rowA), 1, "green", "myrooms.play", click, popup.PlayChosen);
        var edit = Button(panel, MyRoomsPopup.EditButton, (0, rowA), 2, "blue", "myrooms.edit", click, popup.EditChosen);
        var share = Button(panel, MyRoomsPopup.ShareButton, (290, rowA), 3, "blue", "myrooms.share", click, popup.ShareChosen);
        var delete = Button(panel, MyRoomsPopup.DeleteButton, (0, rowB), 4, "wood", "myrooms.delete", click, popup.DeleteChosen);
        // Only the buttons that act on the chosen room. New and import stay out because they also
        // serve an empty list.
        popup.roomButtons = [play, edit, share, delete];
        ButtonRoles.Mark(root.SceneObject, (MyRoomsPopup.PlayButton, ButtonRole.Main));
        return root.SceneObject;
    });

    /// <summary>
    /// Wide slots 0 to 5 are centred by subtracting 2.5: slot 0 lands at -725 and slot 5 at 725.
    /// The 290 step leaves 20 between buttons 270 wide.
    /// </summary>
    private static SceneObject Button(RectTransform panel, string name, (float X, float Y) tall, int wideSlot, string colour, string key, Event click, Action act)
    {
        var portrait = UiPlace.At(AnchorPreset.Bottom, tall.X, tall.Y, 270, 120);
        var (button, caption) = Captioned(panel, name, portrait, colour, key, click, act);
        ShapePlace.On(button, portrait, UiPlace.At(AnchorPreset.Bottom, (wideSlot - 2.5f) * 290f, 50, 270, 120));
        caption.BestFit = true;
        caption.MinSize = 24f;
        caption.FontSize = Body;
        return button.SceneObject;
    }

    /// <summary>
    /// Tall, integer division picks the row and parity the side: index 3 gives x 215 and y -645.
    /// Wide, the four centres run from -645 to 645 in steps of 430. Choose receives this place on
    /// the page, not a room's number.
    /// </summary>
    private static MyRoomCardView Card(RectTransform panel, MyRoomsPopup popup, int index, Event click)
    {
        var tall = UiPlace.At(AnchorPreset.Top, (index % 2 == 0 ? -1 : 1) * 215f, -175 - (index / 2 * 470f), 410, 450);
        var face = Press(panel, "Card" + index, tall, "wood", click, () => popup.Choose(index));
        ShapePlace.On(face, tall, UiPlace.At(AnchorPreset.Top, (index - 1.5f) * 430f, -175, 410, 450));
        var card = face.SceneObject.Add<MyRoomCardView>();
        var frame = Ui.Panel(face.Transform, "Frame", UiPlace.At(AnchorPreset.Top, 0, -20, 370, 280), InnerPanel).RectTransform;
        // The frame and the other decorations ignore raycasts, so a press on them still reaches
        // the card's button.
        frame.Get<Image>()!.RaycastTarget = false;
        card.frame = frame;
        var picture = Ui.Rect(frame, "Picture", UiPlace.Centered(10, 10)).SceneObject.Add<RawImage>();
        picture.RaycastTarget = false;
        card.picture = picture;
        // Created after the picture, so it draws over it; the card view holds both.
        var paw = Ui.Image(frame, "NoPicture", UiPlace.Centered(120, 120), "home/paw");
        paw.RaycastTarget = false;
        card.noPicture = paw.SceneObject;
        card.title = Number(face.Transform, "Title", UiPlace.At(AnchorPreset.Top, 0, -320, 390, 60), "", Caption, OnButton);
        card.title.BestFit = true;
        card.title.MinSize = 20f;
        // The view keeps both sprites, so it can swap a star's image instead of stacking two
        // objects.
        card.starOn = Sprites.Ui("ui/star-on", 56f);
        card.starOff = Sprites.Ui("ui/star-off", 56f);
        card.stars = [.. Enumerable.Range(0, 3).Select(s => Star(face.Transform, s))];
        var chosen = Ui.Image(face.Transform, "Chosen", UiPlace.At(AnchorPreset.TopRight, 20, 20, 84, 84), "home/check");
        chosen.RaycastTarget = false;
        card.chosen = chosen.SceneObject;
        return card;
    }

    private static Image Star(Transform card, int index)
    {
        var star = Ui.Image(card, "Star" + index, UiPlace.At(AnchorPreset.Bottom, (index - 1) * 62f, 30, 56, 56), "ui/star-off");
        star.RaycastTarget = false;
        return star;
    }

    /// <summary>
    /// The heights -1120 and -650 repeat those of the page number, which sits between the two turn
    /// buttons; move them together.
    /// </summary>
    private static SceneObject Turn(RectTransform panel, string name, float x, string glyph, Event click, Action turn)
    {
        var tall = UiPlace.At(AnchorPreset.Top, x, -1120, 160, 90);
        var button = Press(panel, name, tall, "blue", click, turn);
        ShapePlace.On(button, tall, UiPlace.At(AnchorPreset.Top, x, -650, 160, 80));
        Number(button.Transform, "Glyph", UiPlace.Fill, glyph, Title, OnButton).RaycastTarget = false;
        return button.SceneObject;
    }
}

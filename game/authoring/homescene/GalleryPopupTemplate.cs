/*
 * Builds the gallery: a card holding four picture slots, two section tabs and the page turns, with
 * a full-window viewer above it. The delegate calls Card for slots 0 to 3, then Tabs, Turn and
 * Viewer, and each stores its parts on GalleryPopup or returns them for storing. A press on a card
 * calls popup.Open with its slot, and a press on the viewer calls popup.CloseViewer. Titles, times
 * and pictures are built with starting values, and the fields let the popup reach them. Tabs and
 * viewer start hidden.
 */
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.HomeScene.Gallery;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The gallery: four finished rooms a page in two columns, the page turns at the bottom, and over
/// everything the full-screen view a card opens.
public static class GalleryPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("GalleryPopup", () =>
    {
        var (popup, root) = Root<GalleryPopup>("GalleryPopup");
        // Tall: a page of four cards in two rows. Wide: the four in one row.
        var panel = Window(popup, root, 940, 1640, "popup.gallery.title");
        // Same centre in both shapes: the wide card trades height for width, so the four cards fit
        // in one row.
        ShapePlace.On(panel, UiPlace.Centered(940, 1640), UiPlace.Centered(1820, 980));
        Close(panel, click, popup.Close);
        var empty = Say(panel, "Empty", UiPlace.At(AnchorPreset.Center, 0, 0, 760, 400), "popup.gallery.empty", Body);
        empty.Wrap = true;
        popup.emptyLine = empty.SceneObject;
        popup.cards = [.. Enumerable.Range(0, 4).Select(i => Card(panel, popup, i, click))];
        Tabs(panel, popup, click);
        popup.previousButton = Turn(panel, GalleryPopup.PreviousButton, -300, "<", click, popup.PreviousPage);
        popup.nextButton = Turn(panel, GalleryPopup.NextButton, 300, ">", click, popup.NextPage);
        popup.pageText = Number(panel, "Page", UiPlace.At(AnchorPreset.Bottom, 0, 90, 300, 90), "1 / 1", Heading, Ink);
        // Hangs from the root and not from the card, so it can cover the whole window, and comes
        // after the card to lie over it.
        Viewer(root, popup, click);
        // The viewer answers both confirm and cancel, so either key closes the picture.
        ButtonRoles.Mark(root.SceneObject, (GalleryPopup.ViewerButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });

    // Tall: over the cards, which sit low enough to leave them room. Wide: in the bottom corners, either
    // side of the page turns.
    private static void Tabs(RectTransform panel, GalleryPopup popup, Event click)
    {
        // Fills the card, so the tabs' places read as places on the card, and one switch of this
        // parent shows or hides both.
        var tabs = Ui.Rect(panel, "Sections", UiPlace.Fill);
        var game = Captioned(tabs, GalleryPopup.GameRoomsTab, UiPlace.At(AnchorPreset.Top, -200, -64, 380, 92), "orange", "popup.gallery.game_rooms", click, popup.ShowGameRooms);
        // In the wide card the tab spans 465 to 855 from the centre, and the page turn ends at
        // 380, so the bottom row does not collide.
        ShapePlace.On(game.Button.RectTransform, UiPlace.At(AnchorPreset.Top, -200, -64, 380, 92), UiPlace.At(AnchorPreset.Bottom, -660, 90, 390, 100));
        var own = Captioned(tabs, GalleryPopup.PlayerRoomsTab, UiPlace.At(AnchorPreset.Top, 200, -64, 380, 92), "orange", "popup.gallery.player_rooms", click, popup.ShowPlayerRooms);
        ShapePlace.On(own.Button.RectTransform, UiPlace.At(AnchorPreset.Top, 200, -64, 380, 92), UiPlace.At(AnchorPreset.Bottom, 660, 90, 390, 100));
        popup.gameRoomsFace = game.Button.Get<Image>();
        popup.playerRoomsFace = own.Button.Get<Image>();
        popup.sectionTabs = tabs.SceneObject;
        tabs.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds one slot of the page. The index is the place on the page, 0 to 3, and not the number
    /// of a room in the whole gallery.
    /// </summary>
    private static GalleryCard Card(RectTransform panel, GalleryPopup popup, int index, Event click)
    {
        var x = (index % 2 == 0 ? -1 : 1) * 215f;
        // The division is between integers, so slots 0 and 1 share the first row and 2 and 3 the
        // second. Slot 3 lands at x = 215, y = -760.
        var y = -170 - (index / 2 * 590f);
        var face = Press(panel, "Card" + index, UiPlace.At(AnchorPreset.Top, x, y, 410, 560), "wood", click, () => popup.Open(index));
        // Centres four cards in a row: -645, -215, 215 and 645. At 410 wide and 430 apart they
        // leave 20 between them.
        ShapePlace.On(face, UiPlace.At(AnchorPreset.Top, x, y, 410, 560), UiPlace.At(AnchorPreset.Top, (index - 1.5f) * 430f, -190, 410, 560));
        var card = face.SceneObject.Add<GalleryCard>();
        var frame = Ui.Panel(face.Transform, "Frame", UiPlace.At(AnchorPreset.Top, 0, -20, 370, 360), InnerPanel).RectTransform;
        frame.Get<Image>()!.RaycastTarget = false;
        card.frame = frame;
        card.picture = Picture(frame, "Picture");
        // Shares the frame with the picture, and the card keeps both, so it can show the paw when
        // there is no picture.
        var paw = Ui.Image(frame, "NoPicture", UiPlace.Centered(120, 120), "home/paw");
        paw.RaycastTarget = false;
        card.noPicture = paw.SceneObject;
        // The key is a starting value. The label is built from a key so that it carries a
        // LocalizedText, which the card keeps for changing the title.
        var title = Say(face.Transform, "Title", UiPlace.At(AnchorPreset.Top, 0, -400, 390, 60), "room.01-tutorial.title", Caption);
        title.Color = OnButton;
        title.RaycastTarget = false;
        card.title = title.Get<LocalizedText>()!;
        // The card holds both star sprites so it can switch the images below; 56 matches their
        // size in Star.
        card.starOn = Sprites.Ui("ui/star-on", 56f);
        card.starOff = Sprites.Ui("ui/star-off", 56f);
        card.stars = [.. Enumerable.Range(0, 3).Select(s => Star(face.Transform, s))];
        card.time = Number(face.Transform, "Time", UiPlace.At(AnchorPreset.Bottom, 110, 36, 150, 60), "0:00", Caption, OnButton);
        card.time.RaycastTarget = false;
        return card;
    }

    /// <summary>
    /// Builds star 0, 1 or 2 unlit, at -150, -88 and -26. A step of 62 for a width of 56 leaves 6
    /// between them, clear of the time on the right.
    /// </summary>
    private static Image Star(Transform card, int index)
    {
        var star = Ui.Image(card, "Star" + index, UiPlace.At(AnchorPreset.Bottom, -150 + (index * 62), 36, 56, 56), "ui/star-off");
        star.RaycastTarget = false;
        return star;
    }

    /// <summary>
    /// Used by the cards and the viewer. It starts as a 10 by 10 rectangle in the middle of the
    /// frame and ignores the pointer, so a press reaches the button behind it.
    /// </summary>
    private static RawImage Picture(RectTransform frame, string name)
    {
        var picture = Ui.Rect(frame, name, UiPlace.Centered(10, 10)).SceneObject.Add<RawImage>();
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>
    /// A single place, measured from the card's bottom, serves both shapes. Returns the object and
    /// not the button, so the popup can switch the whole page turn on or off.
    /// </summary>
    private static SceneObject Turn(RectTransform panel, string name, float x, string glyph, Event click, Action turn)
    {
        var button = Press(panel, name, UiPlace.At(AnchorPreset.Bottom, x, 90, 160, 110), "blue", click, turn);
        Number(button.Transform, "Glyph", UiPlace.Fill, glyph, Title, OnButton).RaycastTarget = false;
        return button.SceneObject;
    }

    // Over the whole window: the picture as large as it fits under its title; a tap anywhere closes it.
    private static void Viewer(RectTransform root, GalleryPopup popup, Event click)
    {
        var shade = Ui.Panel(root, GalleryPopup.ViewerButton, UiPlace.Fill, color: new Color(0.1f, 0.06f, 0.03f, 0.94f));
        shade.FillsWindow = true;
        // The shade itself is the button, which makes a tap anywhere count. The title and picture
        // above it let the pointer through for the same reason.
        var button = shade.SceneObject.Add<Tarnvel.UI.Buttons.RippleButton>();
        button.buttonClickEvent = click;
        button.m_OnClick.Add(popup.CloseViewer);
        popup.viewer = shade.SceneObject;
        var title = Say(shade.Transform, "Title", UiPlace.At(AnchorPreset.StretchTop, 0, -40, -80, 110), "room.01-tutorial.title", Title);
        title.Color = OnButton;
        title.RaycastTarget = false;
        popup.viewerTitle = title.Get<LocalizedText>()!;
        // A stretched size is added to the parent's, so the frame is 60 narrower and 260 shorter
        // than the shade. Shifted down by 40, it leaves 170 at the top and 90 below; the title
        // ends at 150.
        popup.viewerFrame = Ui.Rect(shade.Transform, "Frame", new UiPlace(AnchorPreset.Stretch, new(0, -40), new(-60, -260)));
        popup.viewerPicture = Picture(popup.viewerFrame, "Picture");
        // Hidden last, once the fields point at its parts.
        shade.SceneObject.SetActive(false);
    }
}

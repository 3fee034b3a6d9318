using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.HomeScene.MyRooms;
using Tarnvel.Events;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The backdrop a new room starts from: six shipped backdrops a page (two columns when tall, three
/// when wide), each a button, with the page turns under them.
public static class NewRoomPopupTemplate
{
    private const int PerPage = 6;

    public static Template Make(GameAssets assets, Event click) => new("NewRoomPopup", () =>
    {
        var (popup, root) = Root<NewRoomPopup>("NewRoomPopup");
        var panel = Window(popup, root, 940, 1500, "popup.newroom.title");
        ShapePlace.On(panel, UiPlace.Centered(940, 1500), UiPlace.Centered(1760, 980));
        Close(panel, click, popup.Close);
        var line = Say(panel, "Line", UiPlace.At(AnchorPreset.Top, 0, -175, 840, 70), "newroom.pick", Body);
        ShapePlace.On(line, UiPlace.At(AnchorPreset.Top, 0, -175, 840, 70), UiPlace.At(AnchorPreset.Top, 0, -165, 1300, 60));
        line.BestFit = true;
        popup.choices = [.. Enumerable.Range(0, PerPage).Select(i => Choice(panel, popup, i, click))];
        popup.previousButton = Turn(panel, NewRoomPopup.PreviousButton, -300, "<", click, popup.PreviousPage);
        popup.nextButton = Turn(panel, NewRoomPopup.NextButton, 300, ">", click, popup.NextPage);
        var refusal = Number(panel, "Refusal", UiPlace.At(AnchorPreset.Bottom, 0, 170, 840, 70), "", Caption, Ink);
        refusal.Wrap = true;
        refusal.BestFit = true;
        popup.refusal = refusal;
        return root.SceneObject;
    });

    // A 3:2 picture of the backdrop inside a wooden frame that is the button, the room's name under it.
    private static Image Choice(RectTransform panel, NewRoomPopup popup, int index, Event click)
    {
        var tall = UiPlace.At(AnchorPreset.Top, (index % 2 == 0 ? -1 : 1) * 215f, -250 - (index / 2 * 345f), 410, 330);
        var wide = UiPlace.At(AnchorPreset.Top, (index % 3 - 1) * 460f, -235 - (index / 3 * 345f), 440, 330);
        var face = Press(panel, NewRoomPopup.ChoiceButton + index, tall, "wood", click, () => popup.Pick(index));
        ShapePlace.On(face, tall, wide);
        // The picture is drawn when the page shows, not when the home screen is built: a backdrop is
        // large art, and the home screen should open without waiting for one.
        var picture = Ui.Panel(face.Transform, "Picture", new UiPlace(AnchorPreset.Stretch, new(0, 22), new(-36, -80)), sprite: null, color: Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var name = Say(face.Transform, "Name", UiPlace.At(AnchorPreset.StretchBottom, 0, 12, -30, 50), "room.01-tutorial.title", Caption);
        name.Color = OnButton;
        name.BestFit = true;
        name.RaycastTarget = false;
        return picture;
    }

    private static SceneObject Turn(RectTransform panel, string name, float x, string glyph, Event click, Action turn)
    {
        // Under the pictures when tall; at the panel's sides when wide, where the rows leave no room under them.
        var place = UiPlace.At(AnchorPreset.Bottom, x, 60, 160, 90);
        var button = Press(panel, name, place, "blue", click, turn);
        ShapePlace.On(button, place, UiPlace.At(AnchorPreset.Center, MathF.Sign(x) * 770f, -60, 110, 160));
        Number(button.Transform, "Glyph", UiPlace.Fill, glyph, Title, OnButton).RaycastTarget = false;
        return button.SceneObject;
    }
}

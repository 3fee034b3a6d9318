using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.HomeScene.MyRooms;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The question before a room is deleted: its name in the line, Delete in orange and Keep in green,
/// which is what Enter and Esc answer, so no key deletes by accident.
public static class DeleteRoomPopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("DeleteRoomPopup", () =>
    {
        var (popup, root) = Root<DeleteRoomPopup>("DeleteRoomPopup");
        var panel = Window(popup, root, 860, 720, "popup.deleteroom.title");
        var question = Say(panel, "Question", UiPlace.At(AnchorPreset.Top, 0, -250, 740, 220), "deleteroom.line", Body, "");
        question.Wrap = true;
        question.BestFit = true;
        question.MinSize = 26f;
        popup.question = question;
        var (_, deleteCaption) = Captioned(panel, DeleteRoomPopup.ConfirmButton, UiPlace.At(AnchorPreset.Bottom, -200, 70, 340, 140), "orange", "deleteroom.yes", click, popup.Confirm);
        var (_, keepCaption) = Captioned(panel, DeleteRoomPopup.KeepButton, UiPlace.At(AnchorPreset.Bottom, 200, 70, 340, 140), "green", "deleteroom.no", click, popup.Close);
        deleteCaption.BestFit = keepCaption.BestFit = true;
        ButtonRoles.Mark(root.SceneObject, (DeleteRoomPopup.KeepButton, ButtonRole.Main | ButtonRole.Cancel));
        return root.SceneObject;
    });
}

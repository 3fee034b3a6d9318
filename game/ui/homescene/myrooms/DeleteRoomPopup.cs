using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// Asks before a room is deleted for good, naming it; Keep (and Esc) leaves it be.
public class DeleteRoomPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string ConfirmButton = "ConfirmDelete";
    public const string KeepButton = "KeepRoom";

    public Text question = null!;

    public MyRoomCard? Room { get; private set; }

    public override void BeforeShow(object? data)
    {
        base.BeforeShow(data);
        Room = data as MyRoomCard;
        question.Get<LocalizedText>()?.SetArguments(Room?.Name ?? "");
    }

    public void Confirm()
    {
        if (Room is { } room && PlayerRooms.Keeper is { } keeper)
        {
            var refused = keeper.Delete(room.Id);
            Controller.GetPopup<MyRoomsPopup>().Say(refused ?? Strings.Format("myrooms.deleted", room.Name));
        }

        Close();
    }
}

using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// A room pack dropped on the window anywhere on the home screen is imported: My rooms opens over
/// whatever shows and says "checking", then what became of it. Anything else dropped gets one line
/// saying what can be.
public class RoomDropTarget : Component
{
    public const string PackExtension = ".purrnook-room";

    public BasePopupController popups = null!;

    protected override void OnUpdate()
    {
        var dropped = Input.DroppedFiles;
        if (dropped.Count == 0 || PlayerRooms.Keeper == null)
        {
            return;
        }

        var screen = popups.GetPopup<MyRoomsPopup>();
        if (popups.Current != screen)
        {
            popups.Show<MyRoomsPopup>(true, BasePopupController.ShowAction.DoNothing, "");
        }

        // One pack at a time: a second pack dropped with it waits for the player to drop it again.
        var pack = dropped.FirstOrDefault(static f => f.EndsWith(PackExtension, StringComparison.OrdinalIgnoreCase));
        if (pack == null)
        {
            screen.Say(Strings.Get("myrooms.not_a_pack"));
        }
        else if (screen.Importing)
        {
            screen.Say(Strings.Get("myrooms.busy"));
        }
        else
        {
            screen.Import(pack);
        }
    }
}

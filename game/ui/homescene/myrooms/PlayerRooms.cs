namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// Where the home screen finds the player's rooms: the launcher registers the keeper before the first
/// scene (the game itself cannot reach the editor that makes rooms). Without one the map shows no My
/// rooms entry.
public static class PlayerRooms
{
    public static IPlayerRooms? Keeper { get; set; }

    /// Set when the player leaves for a room (to edit or play it), so the home screen they come back to
    /// opens My rooms again; taken by the first home screen.
    public static bool ReturnToMyRooms { get; set; }

    public static bool TakeReturn()
    {
        var back = ReturnToMyRooms;
        ReturnToMyRooms = false;
        return back;
    }
}

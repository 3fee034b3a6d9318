namespace Purrnook.Game.UI.HomeScene.MyRooms;

/// One of the player's own rooms as the My rooms screen shows it: its id (its folder's name), the name
/// shown, the picture of it (null when it has none yet) and its best stars, 0 to 3.
public sealed record MyRoomCard(string Id, string Name, string? ThumbnailPath, int BestStars);

using Purrnook.Engine;
using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Gameplay.Rooms;

/// The pictures a player's room carries itself: an art name "own/&lt;name&gt;" is the file &lt;name&gt;.svg
/// in the art folder of the room being played or edited. Only one room's own art is in use at a time,
/// so opening another room drops every own sprite drawn for the last one: two rooms may each have an
/// "own/chair" and look nothing alike.
public static class OwnArt
{
    public const string Prefix = "own/";

    /// The art folder the own names point into; null while no player room is open.
    public static string? Folder => ArtMount.Prefix == Prefix ? ArtMount.Folder : null;

    public static void Use(string? artFolder)
    {
        var full = artFolder == null ? null : Path.GetFullPath(artFolder);
        if (full == Folder)
        {
            return;
        }

        ArtMount.Set(Prefix, full);
        Runtime.Current?.Sprites.ForgetWhere(IsOwn);
    }

    public static bool IsOwn(string artName) => ArtMount.IsMounted(artName, Prefix);
}

using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// Draws SVG files into a picture: the window's rasteriser, given to the editor at launch (a run
/// without a window has none, and makes no thumbnails).
public interface IRoomPainter
{
    /// PNG bytes of the layers, in order, over the backdrop colour; each SVG drawn with its centre and
    /// height in pixels (y down), its width following its own aspect. A layer from outside the game
    /// passes the outside-art check first and is left out when it fails. Null and the reason when no
    /// picture could be made.
    byte[]? Paint(int width, int height, string backdrop, IReadOnlyList<RoomThumbnail.Layer> layers, out string? problem);
}

/// A player room's small picture, for the My rooms cards and its pack: the tidy room as the overview
/// framing shows it, backdrop, furniture, every item in its spot and what a finished room gains, with
/// no box and no editor marks.
public static class RoomThumbnail
{
    public const int Width = 256;

    /// 9:16, the play area's shape.
    public const int Height = 455;

    public static IRoomPainter? Painter { get; set; }

    /// One picture to draw: its file, its centre and height in the thumbnail's pixels, and whether it
    /// is the room's own art rather than the game's.
    public sealed record Layer(string SvgPath, float CenterX, float CenterY, float PixelHeight, bool Own);

    /// What to draw, lowest order first; art whose file is missing is left out.
    public static List<Layer> Plan(RoomFile room, string roomFolder, int width = Width, int height = Height)
    {
        var frame = EditorLayout.Frame(room.Cameras.Overview);
        var scale = height / (frame.Extents.Y * 2f);
        var (left, top) = (frame.Center.X - (width / 2f / scale), frame.Center.Y + frame.Extents.Y);
        var pieces = new List<(string Art, float X, float Y, float Height, int Order)>();
        void Content(List<ArtLayer> art, List<ZoneEntry> zones)
        {
            pieces.AddRange(art.Select(a => (a.Art, a.X, a.Y, a.Height, a.Order)));
            foreach (var zone in zones)
            {
                pieces.Add((zone.Art, zone.X, zone.Y, zone.Height, zone.Order));
                if (zone.Children is { } children)
                {
                    Content(children.Art, children.Zones);
                }
            }
        }

        Content(room.Art, room.Zones);
        pieces.AddRange((room.Finished ?? []).Select(a => (a.Art, a.X, a.Y, a.Height, a.Order)));
        var artFolder = Path.Combine(roomFolder, RoomFolders.ArtFolder);
        return [.. pieces
            .OrderBy(p => p.Order)
            .Select(p => (Piece: p, Path: ArtPath(p.Art, artFolder)))
            .Where(p => p.Path != null && File.Exists(p.Path))
            .Select(p => new Layer(p.Path!, (p.Piece.X - left) * scale, (top - p.Piece.Y) * scale, p.Piece.Height * scale, RoomFolders.OwnArtFile(p.Piece.Art) != null))];
    }

    /// Makes rooms/&lt;id&gt;/thumbnail.png from the room as given; null when it was written, else why not.
    public static string? Write(string roomFolder, RoomFile room)
    {
        if (Painter is not { } painter)
        {
            return "this run has no window to draw with";
        }

        var png = painter.Paint(Width, Height, room.Backdrop, Plan(room, roomFolder), out var problem);
        if (png == null)
        {
            return problem ?? "the picture could not be drawn";
        }

        return AtomicFile.TryWrite(Path.Combine(roomFolder, RoomFolders.Thumbnail), png, out problem) ? null : problem;
    }

    private static string? ArtPath(string art, string ownFolder) =>
        RoomFolders.OwnArtFile(art) is { } own ? Path.Combine(ownFolder, own)
        : ContentName.IsValid(art) ? ContentName.PathOf(RoomContentFolder.Art, art, ".svg") : null;
}

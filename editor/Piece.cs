namespace Purrnook.Editor;

/// What the editor can select: an art piece (by its list: the room's own, or a zone's revealed art,
/// and its place in it), a zone (by its unique name), the box, a camera framing or the pan limits.
public sealed record Piece(PieceKind Kind, string Zone = "", int Index = -1)
{
    public static Piece Box { get; } = new(PieceKind.Box);

    public static Piece Overview { get; } = new(PieceKind.Overview);

    public static Piece CloseUp { get; } = new(PieceKind.CloseUp);

    public static Piece Pan { get; } = new(PieceKind.Pan);

    public static Piece ZoneNamed(string name) => new(PieceKind.Zone, name);

    /// An art piece of the room (owner "") or of the zone named owner.
    public static Piece ArtOf(string owner, int index) => new(PieceKind.Art, owner, index);

    public override string ToString() => Kind switch
    {
        PieceKind.Zone => $"zone \"{Zone}\"",
        PieceKind.Art => Zone.Length == 0 ? $"art[{Index}]" : $"art[{Index}] of \"{Zone}\"",
        _ => Kind.ToString().ToLowerInvariant(),
    };
}

public enum PieceKind
{
    Art,
    Zone,
    Box,
    Overview,
    CloseUp,
    Pan,
}

namespace Purrnook.Game.Gameplay.Gallery;

/// One finished room in the gallery: its best run (most stars, then fewest seconds) and whether a
/// picture of that run was saved.
public sealed record GalleryEntry(string Room, int Stars, int Seconds, bool HasPicture)
{
    /// A player room's title as its maker wrote it at that run; null for a shipped room, whose title
    /// comes from the string tables.
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public string? Title { get; init; }

    /// More stars win; at equal stars the quicker run does.
    public bool IsBeatenBy(int stars, int seconds) => stars > Stars || (stars == Stars && seconds < Seconds);
}

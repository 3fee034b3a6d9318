namespace Dev.Scripts.GamePlay.Rooms;

/// Where the shipped content lives: beside the executable (the build copies content/ there), unless a
/// host or a test points elsewhere.
public static class RoomContentFolder
{
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string Levels => Path.Combine(Root, "levels");

    public static string Art => Path.Combine(Root, "art");

    public static string RoomPath(string room) => Path.Combine(Levels, room + ".json");

    /// An art name is a path under content/art without ".svg"; names that climb out of it do not exist.
    public static bool ArtExists(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name) || name.Contains('\\'))
        {
            return false;
        }

        return File.Exists(Path.Combine(Art, name + ".svg"));
    }
}

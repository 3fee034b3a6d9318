namespace Purrnook.Engine.Services;

/// Moves a file the game cannot use out of the way under a dated name beside it, so the game can go
/// on with a fresh one and the player's old file is still there for anyone who wants it back. Only a
/// rename: the file is never opened, so a pipe, a link or a huge file moves as cheaply as any other.
/// A folder is someone's deliberate doing and stays where it is; saves to its name then fail aloud.
public static class FileAside
{
    /// The new name, or null when the file was not moved (<paramref name="problem"/> says why).
    public static string? Keep(string path, out string? problem)
    {
        if (Directory.Exists(path))
        {
            problem = "a folder is left where it is";
            return null;
        }

        var stamp = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        var aside = stamp;
        for (var n = 2; Path.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
            problem = null;
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e is UnauthorizedAccessException ? "permission denied" : e.Message;
            return null;
        }
    }

    /// One line for a file set aside: what it was, why, where it went, and what the game does now.
    public static string Say(string what, string path, string reason, string? aside, string? problem, string then) =>
        aside != null
            ? $"{what} {path} is unusable ({reason}); kept it as {aside} and {then}."
            : $"{what} {path} is unusable ({reason}) and could not be moved aside ({problem}); {then}.";
}

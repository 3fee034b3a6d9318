namespace Purrnook.Game.Tests.Level;

/// The content folder of the source tree, found from the test's own folder upwards, so a test reads the
/// rooms and art as they are committed, whatever else lies beside the build output.
public static class ShippedContent
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Purrnook.sln")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("The source tree's content folder is not above " + AppContext.BaseDirectory);
    }
}

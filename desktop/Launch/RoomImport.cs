using Purrnook.Desktop.Art;
using Purrnook.Editor;

namespace Purrnook.Desktop.Launch;

/// `--import FILE`: a shared room pack checked and added to the player's rooms, with one line either
/// way, before any window, runtime or saved game is touched.
internal static class RoomImport
{
    public static int Run(string pack, string dataFolder, TextWriter output, TextWriter errors)
    {
        var result = RoomPack.Import(pack, dataFolder, ArtLibrary.DrawProblem);
        if (result.Problem != null)
        {
            errors.WriteLine($"purrnook: cannot import {pack}: {result.Problem}.");
            return 1;
        }

        output.WriteLine($"imported the room \"{Path.GetFileName(result.Folder)}\" into {result.Folder}");
        return 0;
    }
}

using Purrnook.Desktop.Art;
using Purrnook.Editor;
using Purrnook.Game.Authoring.Play;

namespace Purrnook.Desktop.Launch;

/// `--import FILE`: a shared room pack checked and added to the player's rooms, with one line either
/// way, before any window, runtime or saved game is touched.
internal static class RoomImport
{
    public static int Run(string pack, string dataFolder, TextWriter output, TextWriter errors)
    {
        var result = RoomPack.Import(pack, dataFolder, ArtLibrary.DrawProblem, Unwinnable);
        if (result.Problem != null)
        {
            errors.WriteLine($"purrnook: cannot import {pack}: {result.Problem.TrimEnd('.')}.");
            return 1;
        }

        output.WriteLine($"imported the room \"{Path.GetFileName(result.Folder)}\" into {result.Folder}");
        return 0;
    }

    // The built-in player at a quick person's pace, in a headless run of this program with a data
    // folder of its own: a room it cannot win in its play time is no room to share.
    public static string? Unwinnable(string roomFile)
    {
        var data = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(roomFile))!, "trial");
        var won = PaceTrial.WonSeconds(roomFile, PlayerPace.Quick, data).GetAwaiter().GetResult();
        return won == null ? "the built-in player cannot win the room in its play time" : null;
    }
}

using Purrnook.Desktop.Art;
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Game.UI.HomeScene.MyRooms;

namespace Purrnook.Desktop.Launch;

/// Gives the home screen the player's rooms (kept by the editor's side, which the game cannot
/// reference), with the art reader's and the built-in player's checks an import needs.
internal static class PlayerRoomsSetup
{
    public const string ExportsFolder = "exports";

    public static void Register(Runtime runtime, LaunchOptions options)
    {
        var data = runtime.Folders.Data;
        PlayerRoomArt.ReaderCheck = ArtLibrary.DrawProblem;
        PlayerRooms.Keeper = new PlayerRoomKeeper(data, ShareFolder(data, options), PackFolders(data), ArtLibrary.DrawProblem, RoomImport.Unwinnable);
        if (options.Drop != null)
        {
            DevDrop.Attach(options.Drop);
        }
    }

    /// Where Share writes: the player's Documents folder, where they look for files, unless the run
    /// was given its own data folder (tests, checks), whose exports/ keeps it to that folder.
    public static string ShareFolder(string data, LaunchOptions options)
    {
        var own = options.DataDirectory != null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PURRNOOK_DATA_DIR"));
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return !own && documents.Length > 0 && Directory.Exists(documents) && Path.GetFullPath(documents) != Path.GetFullPath(home)
            ? documents
            : Path.Combine(data, ExportsFolder);
    }

    // Besides the share folder, Import looks where a browser saves a file someone sent.
    private static string[] PackFolders(string data)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length == 0 ? [Path.Combine(data, ExportsFolder)] : [Path.Combine(data, ExportsFolder), Path.Combine(home, "Downloads")];
    }
}

/*
 * Starts rooms written into the player's data folder as levels, and checks their timing, refusals,
 * listing and what a win leaves behind. The constructor swaps the static PlayerRoomPlay.Paces for
 * one that returns 10 and 20 seconds and counts its calls, so play times are known and measuring
 * can be observed. Tests build a room with Room, save it with Write, then call Prepare or Start,
 * and wait for the room before reading the running level. Paces and PlayerRoomRun.Current are
 * static and outlive a test, so Dispose resets both.
 */
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;

namespace Purrnook.Game.Tests.Editor;

/// A room from the player's own rooms/ folder, started as a level: timed by the table's rule from the
/// two paces, with the saved game's current level left where the map has it.
public sealed class PlayerRoomPlayTests : IDisposable
{
    private readonly LevelFixture level = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real function before
    /// it is replaced.
    /// </summary>
    private readonly Func<string, (float?, float?)> realPaces = PlayerRoomPlay.Paces;
    /// <summary>
    /// Calls to the replaced Paces, which show whether a room was measured or an earlier result was
    /// used.
    /// </summary>
    private int measured;

    public PlayerRoomPlayTests()
    {
        PlayerRoomPlay.Paces = _ =>
        {
            measured++;
            return (10f, 20f);
        };
    }

    public void Dispose()
    {
        PlayerRoomPlay.Paces = realPaces;
        PlayerRoomRun.Current = null;
        level.Dispose();
    }

    private static string Data => App.DataFolder;

    /// <summary>
    /// Three zones in a row, at x of -2, 0 and 2. With no name given, the list shows one made from
    /// the id, a-nook becoming "a nook".
    /// </summary>
    private static RoomFile Room(string id, string? name = null)
    {
        var room = TestContent.Room(id, TestContent.Zone("z0", -2, 0), TestContent.Zone("z1", 0, 0), TestContent.Zone("z2", 2, 0));
        room.Name = name;
        return room;
    }

    /// <summary>
    /// Saves the room under its own id unless another folder name is given, and returns the folder
    /// so that tests can add pictures or records to it.
    /// </summary>
    private static string Write(RoomFile room, string? id = null)
    {
        var folder = Path.Combine(Data, RoomFolders.RoomsFolder, id ?? room.Id);
        AtomicFile.Write(Path.Combine(folder, RoomFolders.RoomFile), System.Text.Encoding.UTF8.GetBytes(RoomJson.Write(room)));
        return folder;
    }

    [Fact]
    public void APlayerRoomPlaysAsALevelWithTheRulesPlayTime()
    {
        Write(Room("my-den", "My den"));

        Assert.Null(PlayerRoomPlay.Start(Data, "my-den"));
        level.WaitForRoom();

        // 2.3 × 10 s and 20 s / 0.7 give 28.6 s, rounded up to 30.
        Assert.Equal(30, level.Game.playTime);
        // Level numbers start at 1 and the list at 0, hence the minus one below.
        Assert.Equal(PlayerRoomRun.Current!.Level, level.Game.PlayedLevel);
        Assert.Equal("rooms/my-den", level.Assets.LevelsData.levels[level.Game.PlayedLevel - 1].LevelPrefab.Name);
        // The saved game's level stays at 1 although another level is being played.
        Assert.Equal(1, level.Assets.CurrentLevel.Value);
        Assert.Equal(3, level.Level.items.Count);
    }

    [Fact]
    public void AnUnchangedRoomIsMeasuredOnceAndAChangedOneAgain()
    {
        var room = Room("my-den");
        Write(room);
        Assert.NotNull(PlayerRoomPlay.Prepare(Data, "my-den", out _));
        Assert.NotNull(PlayerRoomPlay.Prepare(Data, "my-den", out _));
        Assert.Equal(1, measured);

        // A shift of one zone from -2 to -1.5 is enough for the earlier measurement not to be used
        // again.
        room.Zones[0].X = -1.5f;
        Write(room);
        Assert.NotNull(PlayerRoomPlay.Prepare(Data, "my-den", out _));
        Assert.Equal(2, measured);
    }

    [Fact]
    public void AShippedRoomsIdDoesNotTakeThatLevelsPlace()
    {
        var shipped = level.Assets.LevelsData.levels[0].LevelPrefab.Name;
        // Keeps what follows the last slash, so a room called rooms/x gives the id x. Without a
        // slash LastIndexOf gives -1, and the whole name is kept.
        Write(Room(shipped[(shipped.LastIndexOf('/') + 1)..]));

        var run = PlayerRoomPlay.Prepare(Data, shipped[(shipped.LastIndexOf('/') + 1)..], out var reason);

        Assert.Null(reason);
        // Level 1 is the shipped room at index 0, so the player's room must get another number and
        // leave that entry as it was.
        Assert.NotEqual(1, run!.Level);
        Assert.Equal(shipped, level.Assets.LevelsData.levels[0].LevelPrefab.Name);
    }

    /// <summary>
    /// Room id, file text, and a part of the refusal expected; null text means no file is written.
    /// The last case parses as a room but does not pass the check.
    /// </summary>
    public static TheoryData<string, string?, string> Refused => new()
    {
        { "../escape", null, "is not a room's name" },
        { "gone", null, "is not there any more" },
        { "broken", "{ not json", "cannot be read" },
        { "bad-colour", RoomJson.Write(new RoomFile { Id = "bad-colour", Backdrop = "pink" }), "cannot be played until this is fixed" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARoomThatCannotBePlayedIsRefusedInOneLine(string id, string? file, string reason)
    {
        if (file != null)
        {
            AtomicFile.Write(Path.Combine(Data, RoomFolders.RoomsFolder, id, RoomFolders.RoomFile), System.Text.Encoding.UTF8.GetBytes(file));
        }

        var refused = PlayerRoomPlay.Start(Data, id);

        Assert.Contains(reason, refused);
        Assert.DoesNotContain('\n', refused!);
        Assert.Null(PlayerRoomRun.Current);
    }

    [Fact]
    public void ARoomTheBuiltInPlayerCannotWinIsRefused()
    {
        // A missing second pace stands for a built-in player that did not win, so no play time can
        // be worked out.
        PlayerRoomPlay.Paces = _ => (12f, null);
        Write(Room("too-hard", "Too hard"));

        Assert.Equal("\"Too hard\" cannot be played: the built-in player cannot win it", PlayerRoomPlay.Start(Data, "too-hard"));
    }

    [Fact]
    public void TheListShowsRoomsThatReadWithTheirNamesThumbnailsAndBestStars()
    {
        // The name has doubled spaces and a line break, and must come out as "The den" on one
        // line.
        var den = Write(Room("b-den", "  The   den\n"));
        // Four bytes are no whole picture, but the list only has to give the file's path.
        File.WriteAllBytes(Path.Combine(den, RoomFolders.Thumbnail), [0x89, (byte)'P', (byte)'N', (byte)'G']);
        PlayerRoomRecord.KeepBest(Path.Combine(den, PlayerRoomPlay.RecordFile), 2, 40);
        Write(Room("a-nook"));
        AtomicFile.Write(Path.Combine(Data, RoomFolders.RoomsFolder, "c-broken", RoomFolders.RoomFile), "{"u8);
        // A folder whose name starts with a dot and that holds no room file must not appear.
        Directory.CreateDirectory(Path.Combine(Data, RoomFolders.RoomsFolder, ".import-123"));

        var list = PlayerRoomList.Read(Data);

        // Ordered by id, not by writing: a-nook was saved after b-den. The broken room is left out
        // without failing the rest.
        Assert.Equal(
            [new PlayerRoomEntry("a-nook", "a nook", null, 0), new PlayerRoomEntry("b-den", "The den", Path.Combine(den, RoomFolders.Thumbnail), 2)],
            list);
    }

    [Fact]
    public void NoRoomsFolderIsAnEmptyList() => Assert.Empty(PlayerRoomList.Read(Data));

    [Fact]
    public void ARoomsOwnPicturesAreCheckedAndDrawnFromItsArtFolder()
    {
        var room = Room("den");
        // An own/ name points into the room's art folder, so own/rug is read from rug.svg there.
        // The picture has to be in place before Start, which checks it.
        room.Zones[1].Art = "own/rug";
        var folder = Write(room);
        Directory.CreateDirectory(Path.Combine(folder, RoomFolders.ArtFolder));
        File.WriteAllText(Path.Combine(folder, RoomFolders.ArtFolder, "rug.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 100"/>""");

        Assert.Null(PlayerRoomPlay.Start(Data, "den"));
        level.WaitForRoom();

        Assert.Equal(Path.Combine(folder, RoomFolders.ArtFolder), OwnArt.Folder);
        // A 300 by 100 picture at height 1 is 3 wide.
        Assert.Equal(3f, Purrnook.Engine.Rendering.Sprites.Get("own/rug", 1f).Size.X, 2);
        Assert.DoesNotContain(level.Engine.Log.Errors, e => e.Contains("own/rug", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOwnPictureTheFolderLacksIsAProblemNotAPlaceholder()
    {
        var room = Room("den", "Den");
        room.Zones[1].Art = "own/rug";
        Write(room);

        Assert.Contains("\"own/rug\"", PlayerRoomPlay.Start(Data, "den"));
    }

    // A maker trying their room from the editor: it plays as a player room, so it pays nothing, and as
    // a try-out of unsaved edits it keeps nothing either.
    [Fact]
    public void TryingAPlayerRoomFromTheEditorPaysNothingAndKeepsNothing()
    {
        var folder = Write(Room("den", "Den"));
        var document = RoomDocument.Open(Path.Combine(folder, RoomFolders.RoomFile), out _)!;
        // A known balance before the win, so that any payout would show as a difference.
        level.Assets.MoneyValue.Value = 250;
        level.Assets.CurrentLevel.Value = 1;

        Assert.Null(EditorPlay.Start(document));
        level.WaitForRoom();
        Assert.Equal("rooms/den", level.Assets.LevelsData.levels[level.Game.PlayedLevel - 1].LevelPrefab.Name);
        level.Game.WinGame();
        // Gives what follows a win time to run, so the checks below do not pass merely by looking
        // too early.
        level.Seconds(4f);

        Assert.Equal(250, level.Assets.MoneyValue.Value.Value);
        Assert.Equal((1, 0), (level.Assets.CurrentLevel.Value, Purrnook.Game.Economy.UnclaimedWinReward.Coins));
        Assert.False(File.Exists(Path.Combine(folder, PlayerRoomPlay.RecordFile)));
        Assert.Empty(Purrnook.Game.Gameplay.Gallery.RoomGallery.PlayerRooms(Data).Read());
        // Starting from the editor never asked for the paces.
        Assert.Equal(0, measured);
    }
}

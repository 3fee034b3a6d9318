/*
 * Checks RoomPack in both directions: a room exported and imported again must come back byte for
 * byte, and a bad pack must be refused with a reason and no trace in the data folder. The packs
 * are made in memory: Good lists the entries of a sound one, Build alters that list according to a
 * label, and Zip turns it into bytes. The labels in HostilePacks are the same strings Build
 * switches on, and two theories share them, one for the refusal itself and one for its
 * translations. Each test works in a temporary folder of its own, which it must create because
 * Dispose deletes it.
 */
using System.IO.Compression;
using System.Text;
using Purrnook.Editor;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;

namespace Purrnook.Game.Tests.Editor;

/// Sharing a room as one file: what goes out comes back the same, and a hostile pack is refused in one
/// line before anything in the data folder changes.
public sealed class RoomPackTests : IDisposable
{
    private const string Id = "bath-copy";

    /// <summary>
    /// The fill points at a gradient inside the same picture. The round trip accepts it, so a
    /// reference within the picture is allowed, unlike the outside ones Build makes.
    /// </summary>
    private const string Lamp = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 20"><defs><linearGradient id="g"><stop offset="0" stop-color="#fc6"/></linearGradient></defs><rect width="10" height="20" fill="url(#g)"/></svg>""";

    /// <summary>
    /// The first eight bytes are the PNG signature. What follows is no complete picture, yet the
    /// round trip accepts it, so a thumbnail here needs no real image data.
    /// </summary>
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 1, 2, 3];

    /// <summary>
    /// Only a path until a test makes the folder. Deleting a missing folder throws, so a test that
    /// never creates it would fail in Dispose.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "purrnook-pack-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AnExportedRoomImportsAsTheSameRoomAndArt()
    {
        var maker = Path.Combine(root, "maker");
        var folder = Path.Combine(maker, RoomFolders.RoomsFolder, Id);
        Directory.CreateDirectory(Path.Combine(folder, RoomFolders.ArtFolder));
        File.WriteAllText(Path.Combine(folder, RoomFolders.RoomFile), RoomText(Id));
        File.WriteAllText(Path.Combine(folder, RoomFolders.ArtFolder, "lamp.svg"), Lamp);
        File.WriteAllBytes(Path.Combine(folder, RoomFolders.Thumbnail), Png);
        var pack = Path.Combine(root, Id + RoomPack.Extension);

        Assert.Null(RoomPack.Export(maker, Id, pack));
        // This folder does not exist yet, so the import has to create the whole path down to the
        // room.
        var player = Path.Combine(root, "player");
        var imported = RoomPack.Import(pack, player);

        Assert.Null(imported.Problem);
        Assert.Equal(Path.Combine(player, RoomFolders.RoomsFolder, Id), imported.Folder);
        // Snapshot gives paths relative to the folder it is handed, so the two lists can be equal
        // although the folders lie in different places.
        Assert.Equal(Snapshot(folder), Snapshot(imported.Folder!));
    }

    [Fact]
    public void AnExportRefusesALinkInTheRoomsFolderAndWritesNoPack()
    {
        var maker = Path.Combine(root, "maker");
        var folder = Path.Combine(maker, RoomFolders.RoomsFolder, Id);
        Directory.CreateDirectory(Path.Combine(folder, RoomFolders.ArtFolder));
        File.WriteAllText(Path.Combine(folder, RoomFolders.RoomFile), RoomText(Id));
        File.WriteAllText(Path.Combine(root, "secret.txt"), "not for sharing");
        // The link has the very name of the art the room uses and that art would be accepted as a
        // plain file, so being a link is the only ground for refusal.
        File.CreateSymbolicLink(Path.Combine(folder, RoomFolders.ArtFolder, "lamp.svg"), Path.Combine(root, "secret.txt"));
        var pack = Path.Combine(root, Id + RoomPack.Extension);

        Assert.Equal("art/lamp.svg is a link, not a file of the room", RoomPack.Export(maker, Id, pack));
        Assert.False(File.Exists(pack));
    }

    /// <summary>
    /// Each row pairs a label for Build with a fragment the refusal must contain, matched by exact
    /// case. A new row needs a case of the same name in Build, whose default throws.
    /// </summary>
    public static TheoryData<string, string> HostilePacks => new()
    {
        { "an entry climbing out", "climbs out" },
        { "art climbing out", "climbs out" },
        { "an absolute path", "absolute path" },
        { "a drive letter", "absolute path" },
        { "a backslash", "backslash" },
        { "a link", "is a link" },
        { "a Windows link", "is a link" },
        { "an entry no room has", "is not a room file" },
        { "an entry twice", "twice" },
        { "an entry twice in another case", "twice" },
        { "too many entries", "more than the 64" },
        { "too many bytes", "more than 32 MB" },
        { "a bomb", "zip bomb" },
        { "not a zip", "not a readable zip" },
        { "no room file", "has no room.json" },
        { "svg with a document type", "art/lamp.svg is refused" },
        { "svg with a script", "<script>" },
        { "svg fetching a file", "outside the picture" },
        { "svg with an event handler", "outside the picture" },
        { "not svg", "not an SVG picture" },
        { "svg with no size", "no viewBox or size" },
        { "a thumbnail that is not a picture", "not a PNG" },
        { "a room that is not json", "room.json" },
        { "a room file far too large", "room.json: it is" },
        { "a room id that climbs", "is not a room name" },
        { "a room the checker refuses", "room.json: zones" },
        { "own art the pack lacks", "\"own/lamp\" does not exist" },
        { "a room already there", "already in rooms/" },
    };

    [Theory]
    [MemberData(nameof(HostilePacks))]
    public void AHostilePackIsRefusedInOneLineAndTheDataFolderIsUnchanged(string pack, string reason)
    {
        var data = Path.Combine(root, "data");
        // This room gives the snapshot something to lose, and its name is the one the "a room
        // already there" pack asks for.
        var existing = Path.Combine(data, RoomFolders.RoomsFolder, "already");
        Directory.CreateDirectory(existing);
        File.WriteAllText(Path.Combine(existing, RoomFolders.RoomFile), RoomText("already"));
        File.WriteAllText(Path.Combine(data, "data.dat"), "saved game");
        // Taken before the import, so that a file added, removed or altered anywhere under data
        // shows up as a difference.
        var before = Snapshot(data);
        var file = Path.Combine(root, "shared" + RoomPack.Extension);
        File.WriteAllBytes(file, Build(pack));

        var result = RoomPack.Import(file, data);

        Assert.Null(result.Folder);
        Assert.True(result.Problem?.Contains(reason, StringComparison.Ordinal) == true, $"{pack}: {result.Problem}");
        Assert.DoesNotContain('\n', result.Problem);
        Assert.Equal(before, Snapshot(data));
        // The snapshot sees only what lies under data. An entry such as ../evil.json, resolved
        // against data, would land beside it in root, so that place is checked separately.
        Assert.False(File.Exists(Path.Combine(root, "evil.json")), pack);
    }

    // The player reads the refusal on the My rooms screen: in each language a line of its own, with no
    // key showing and nothing of the English pattern left untranslated.
    [Theory]
    [MemberData(nameof(HostilePacks))]
    public void AHostilePacksRefusalIsShownInEachLanguage(string pack, string reason)
    {
        using var engine = Purrnook.Testing.EngineFixture.With(data => new Purrnook.Engine.Services.RuntimeOptions { DataDirectory = data, ContentDirectory = ShippedContent.Root });
        var data = Path.Combine(root, "data");
        // The bare folder is enough for the clash with "a room already there"; it needs no room
        // file inside.
        Directory.CreateDirectory(Path.Combine(data, RoomFolders.RoomsFolder, "already"));
        var file = Path.Combine(root, "shared" + RoomPack.Extension);
        File.WriteAllBytes(file, Build(pack));

        var result = RoomPack.Import(file, data);
        var shown = Purrnook.Engine.Localization.Languages.All.Select(language => ImportText.Show(result.Problem!, language, result.Room)).ToList();

        Assert.Contains(reason, result.Problem, StringComparison.Ordinal);
        // Two languages showing the same line would mean that one of them has no text of its own,
        // so the lines must all differ.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.DoesNotContain(shown, line => line.Contains("rooms.", StringComparison.Ordinal) || line.Contains('\n'));
        // The first language is left out because its line may rightly be the same as Problem; in
        // the others that would be an untranslated refusal.
        Assert.DoesNotContain(result.Problem, shown.Skip(1));
    }

    [Fact]
    public void EveryKeyAnImportOrAPlayerRoomsStartShowsIsInEveryTable()
    {
        // Nothing below writes here, but Dispose needs the folder to exist.
        Directory.CreateDirectory(root);
        using var engine = Purrnook.Testing.EngineFixture.With(data => new Purrnook.Engine.Services.RuntimeOptions { DataDirectory = data, ContentDirectory = ShippedContent.Root });
        foreach (var key in ImportText.Keys.Concat(PlayerRoomPlay.ReasonKeys))
        {
            foreach (var language in Purrnook.Engine.Localization.Languages.All)
            {
                // A key that comes back as itself counts as missing from that language's table.
                Assert.NotEqual(key, Purrnook.Engine.Localization.Strings.In(language, key, 2, 3));
            }
        }
    }

    [Fact]
    public void ArtTheGameCannotDrawIsRefusedWithTheReadersReason()
    {
        var file = Path.Combine(root, "shared" + RoomPack.Extension);
        Directory.CreateDirectory(root);
        File.WriteAllBytes(file, Zip(Good()));

        // The pack is sound, so the refusal can come only from the callback, whose text is put
        // after the name of the art.
        var result = RoomPack.Import(file, Path.Combine(root, "data"), svg => "the picture is empty");

        Assert.Equal("art/lamp.svg is refused: the picture is empty", result.Problem);
        // The folder was never made by the test, so its absence shows the art is judged before
        // anything is written there.
        Assert.False(Directory.Exists(Path.Combine(root, "data")));
    }

    // The trial plays the room from a copy outside the data folder, so its art must sit beside it there.
    [Fact]
    public void ARoomThePlayerCannotWinIsRefusedAfterATrialOfAnUnpackedCopy()
    {
        var file = Path.Combine(root, "shared" + RoomPack.Extension);
        Directory.CreateDirectory(root);
        File.WriteAllBytes(file, Zip(Good()));
        var data = Path.Combine(root, "data");
        string? tried = null;
        var lampBeside = false;

        // The callback runs while the unpacked copy still exists. The lookup of the lamp has to
        // happen inside it, and only the answers are kept, since the copy is gone when Import
        // returns.
        var result = RoomPack.Import(file, data, playProblem: room =>
        {
            tried = room;
            lampBeside = RoomFolders.OwnArtBeside(room)(RoomFolders.OwnArtPrefix + "lamp");
            return "the built-in player cannot win the room in its play time";
        });

        Assert.Equal("the built-in player cannot win the room in its play time", result.Problem);
        Assert.True(lampBeside);
        // The trial's path must not begin with the data folder's, or a room that is then refused
        // would have been written among the player's own.
        Assert.False(tried!.StartsWith(data, StringComparison.Ordinal), tried);
        Assert.False(File.Exists(tried), "the trial's copy is left behind");
        Assert.False(Directory.Exists(data));
    }

    // A copy of a shipped room under another id, one of its zones drawn with the room's own lamp.
    private static string RoomText(string id)
    {
        var text = File.ReadAllText(Path.Combine(ShippedContent.Root, "levels", "03-bathroom.json"));
        var room = RoomJson.Parse<RoomFile>(text, out var error) ?? throw new InvalidOperationException(error);
        room.Id = id;
        // This makes the room depend on art/lamp.svg, so leaving that entry out of a pack is an
        // error and not just a smaller pack.
        room.Zones[0].Art = RoomFolders.OwnArtPrefix + "lamp";
        return RoomJson.Write(room);
    }

    /// <summary>
    /// A new list comes with each call, so Build may change it freely. The room file has to stay
    /// first, because the "no room file" case removes index 0.
    /// </summary>
    private static List<(string Entry, byte[] Bytes, int Attributes)> Good() =>
    [
        (RoomFolders.RoomFile, Encoding.UTF8.GetBytes(RoomText(Id)), 0),
        ("art/lamp.svg", Encoding.UTF8.GetBytes(Lamp), 0),
        (RoomFolders.Thumbnail, Png, 0),
    ];

    /// <summary>
    /// Each case starts from a sound pack and spoils one thing, so that the refusal can be put down
    /// to that thing alone. Cases that add an entry keep the good ones; those that replace one keep
    /// its place in the list.
    /// </summary>
    private static byte[] Build(string pack)
    {
        var entries = Good();
        void Add(string name, string text, int attributes = 0) => entries.Add((name, Encoding.UTF8.GetBytes(text), attributes));
        // The name must already be in the list: FindIndex gives -1 for an unknown one, and the
        // indexer then throws.
        void Replace(string name, byte[] bytes) => entries[entries.FindIndex(e => e.Entry == name)] = (name, bytes, 0);
        void ReplaceText(string name, string text) => Replace(name, Encoding.UTF8.GetBytes(text));
        switch (pack)
        {
            case "an entry climbing out": Add("../evil.json", "{}"); break;
            case "art climbing out": Add("art/../../evil.json", "{}"); break;
            case "an absolute path": Add("/tmp/evil.json", "{}"); break;
            case "a drive letter": Add("C:/evil.json", "{}"); break;
            case "a backslash": Add("art\\..\\..\\evil.json", "{}"); break;
            // The upper 16 bits of a zip entry's attributes hold the Unix mode. 0xA1FF is 0xA000,
            // a symbolic link, plus 0x1FF, full permissions; the entry's text is the link's
            // target.
            case "a link": Add("art/shadow.svg", "/etc/passwd", attributes: 0xA1FF << 16); break;
            // 0x400 is the Windows attribute for a reparse point and sits in the low half, so a
            // check of the Unix mode alone would not see it.
            case "a Windows link": Add("art/shadow.svg", "C:\\Windows", attributes: 0x400); break;
            case "an entry no room has": Add("run.sh", "#!/bin/sh"); break;
            case "an entry twice": Add("art/lamp.svg", Lamp); break;
            // On a file system that ignores case, both names would be one file and the second
            // would overwrite the first.
            case "an entry twice in another case": Add("art/LAMP.svg", Lamp); break;
            case "too many entries":
                // The three good entries are still there, so with a limit of 64 the pack holds 67.
                for (var i = 0; i < RoomPack.MaxEntries; i++)
                {
                    Add($"art/extra{i}.svg", Lamp);
                }

                break;
            case "too many bytes":
                // Runs of a few random bytes: squeezed only tens of times, well within a sane ratio.
                var random = new Random(5);
                for (var i = 0; i < 3; i++)
                {
                    // Three files of 12 MiB make 36 MiB. Each alone is below the 32 MB limit, so
                    // only their sum can be refused.
                    var bytes = new byte[12 << 20];
                    for (var at = 0; at < bytes.Length; at += 40)
                    {
                        // 12 MiB is not a multiple of 40: the last run has 32 bytes, and without
                        // the Min the span would reach past the array and throw.
                        bytes.AsSpan(at, Math.Min(40, bytes.Length - at)).Fill((byte)random.Next(256));
                    }

                    entries.Add(($"art/big{i}.svg", bytes, 0));
                }

                break;
            // 4 MiB of zeros is far below the limit on total size but squeezes to a tiny fraction,
            // so the ratio is what gives it away.
            case "a bomb": entries.Add(("art/bomb.svg", new byte[4 << 20], 0)); break;
            // Returned as it is, without going through Zip, so the bytes are no archive.
            case "not a zip": return Encoding.UTF8.GetBytes("this is not a zip at all");
            case "no room file": entries.RemoveAt(0); break;
            case "svg with a document type":
                // The entities are harmless in size: b stands for six times ten letters, 60 in
                // all. The document type itself is therefore what must be refused, not how far it
                // expands.
                ReplaceText("art/lamp.svg", """<?xml version="1.0"?><!DOCTYPE svg [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;">]><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><text>&b;</text></svg>""");
                break;
            case "svg with a script":
                ReplaceText("art/lamp.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><script>alert(1)</script></svg>""");
                break;
            case "svg fetching a file":
                ReplaceText("art/lamp.svg", """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 1 1"><image xlink:href="file:///etc/passwd" width="1" height="1"/></svg>""");
                break;
            case "svg with an event handler":
                ReplaceText("art/lamp.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1" onload="alert(1)"/>""");
                break;
            case "not svg": ReplaceText("art/lamp.svg", "<html><body>lamp</body></html>"); break;
            // Neither source of a size works here: the viewBox is zero by zero, and a width is
            // given without a height.
            case "svg with no size": ReplaceText("art/lamp.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 0 0" width="10"/>"""); break;
            case "a thumbnail that is not a picture": ReplaceText(RoomFolders.Thumbnail, "GIF89a"); break;
            case "a room that is not json": ReplaceText(RoomFolders.RoomFile, "{ \"id\": "); break;
            case "a room file far too large":
                // Whitespace in no pattern, so it squeezes like a real file rather than like a bomb.
                var noise = new Random(3);
                // JSON allows whitespace after the value, so the text still parses and only its
                // length, over two million characters, is wrong.
                ReplaceText(RoomFolders.RoomFile, RoomText(Id) + new string([.. Enumerable.Range(0, 2 << 20).Select(_ => " \t\r\n"[noise.Next(4)])]));
                break;
            // The quotes are part of the search, so only the whole id value is replaced. Taken as
            // a folder under rooms/, ../../x would end up beside the data folder.
            case "a room id that climbs": ReplaceText(RoomFolders.RoomFile, RoomText(Id).Replace($"\"{Id}\"", "\"../../x\"", StringComparison.Ordinal)); break;
            case "a room the checker refuses":
                // Going through the parser keeps the file well-formed, so it passes the JSON
                // reader and is stopped by the room check for its empty zones.
                var empty = RoomJson.Parse<RoomFile>(RoomText(Id), out _)!;
                empty.Zones = [];
                ReplaceText(RoomFolders.RoomFile, RoomJson.Write(empty));
                break;
            case "own art the pack lacks": entries.RemoveAll(e => e.Entry == "art/lamp.svg"); break;
            case "a room already there": ReplaceText(RoomFolders.RoomFile, RoomText("already")); break;
            // A label without a case fails loudly here; otherwise a sound pack would be built and
            // the test would fail for a misleading reason.
            default: throw new ArgumentException($"no pack called '{pack}'");
        }

        return Zip(entries);
    }

    private static byte[] Zip(List<(string Entry, byte[] Bytes, int Attributes)> entries)
    {
        using var packed = new MemoryStream();
        // The archive writes its directory of entries when disposed, so this block must end before
        // ToArray is called. leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes, attributes) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                // The test is for not zero, because 0xA1FF << 16 sets the sign bit and is negative
                // as an int.
                if (attributes != 0)
                {
                    entry.ExternalAttributes = attributes;
                }

                // In create mode a zip archive allows one open entry at a time, so the stream has
                // to be closed before the loop creates the next.
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return packed.ToArray();
    }

    // Every file and folder under a folder, with its bytes, in a stable order.
    private static List<string> Snapshot(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => Path.GetRelativePath(folder, path) + (File.Exists(path) ? ": " + Convert.ToBase64String(File.ReadAllBytes(path)) : "/"))];
}

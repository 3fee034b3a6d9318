/*
 * Checks that lines written by the room checker and by refused edits can be matched to a known
 * message and shown in each language. Rooms are broken or edited through the document, and
 * EditorText splits the resulting line, finds its pattern and renders it. No scene is loaded; the
 * engine fixture is there for the content and the string tables. A new checker line or refusal
 * without a pattern and translations makes these tests fail.
 */
using Purrnook.Editor;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Editor;

/// The checker's and the edits' lines as the editor shows them: known to the string tables in every
/// language, naming zones by their item rather than their place in the file.
public sealed class EditorTextTests : IDisposable
{
    private readonly EngineFixture engine = EngineFixture.With(data => new RuntimeOptions { DataDirectory = data, ContentDirectory = ShippedContent.Root });
    private readonly RoomDocument document;
    private readonly string folder;

    public EditorTextTests()
    {
        document = RoomTextTests.Open("03-bathroom", out folder);
    }

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // Each breaks the shipped bathroom one way; the line must be one the editor knows.
    public static TheoryData<string, Action<RoomFile>, string> BrokenRooms => new()
    {
        { "a lone type", room => Zone(room, "duck").Type = 4, "duck" },
        { "a negative type", room => Zone(room, "duck").Type = -2, "duck" },
        { "a zero height", room => Zone(room, "soap").Height = 0, "soap" },
        { "missing art", room => Zone(room, "soap").Art = "rooms/03-bathroom/nothing-here", "soap" },
        { "a taken name", room => Zone(room, "soap").Name = "duck", "duck" },
        { "out of the overview", room => Zone(room, "candle").X = 40, "candle" },
        { "an empty name", room => Zone(room, "candle").Name = " ", "" },
        { "a picture with no height", room => room.Art[1].Height = -1, "wide-window · height" },
        { "box ends crossed", room => (room.Box.MinX, room.Box.MaxX) = (3, -3), "box" },
        { "a cramped box", room => room.Box.Scale = 0.05f, "box" },
        { "pan ends crossed", room => (room.Pan.MinX, room.Pan.MaxX) = (1, -1), "pan" },
        { "a bad colour", room => room.Backdrop = "pink", "backdrop" },
        { "no zones", room => room.Zones.Clear(), "zones" },
        { "a tutorial naming no zone", room => room.Tutorial = new TutorialEntry { Items = ["ghost"] }, "ghost" },
    };

    [Theory]
    [MemberData(nameof(BrokenRooms))]
    public void EveryCheckerLineIsShownInEachLanguageNamingItsItem(string what, Action<RoomFile> breakIt, string named)
    {
        // Writing and parsing gives a separate room, so the damage stays out of the document.
        var room = RoomJson.Parse<RoomFile>(RoomJson.Write(document.Room), out _)!;
        breakIt(room);
        var lines = RoomChecker.CheckRoom(room, "content/levels/03-bathroom.json");
        Assert.Contains(lines, line => EditorText.ShowProblem(line, room, "en").Contains(named, StringComparison.Ordinal));
        foreach (var line in lines)
        {
            var (_, message) = EditorText.Split(line);
            // Fails with the raw line in the message, so a missing pattern can be added from the
            // test's output.
            Assert.True(EditorText.CheckerMessage(message) != null, $"{what}: no pattern knows \"{line}\"");
            var english = EditorText.ShowProblem(line, room, "en");
            Assert.DoesNotContain("zones[", english, StringComparison.Ordinal);
            Assert.DoesNotContain("03-bathroom.json", english, StringComparison.Ordinal);
            foreach (var language in Languages.All.Where(l => l != "en"))
            {
                var shown = EditorText.ShowProblem(line, room, language);
                // A table that lacks the line and falls back on English would show the same text,
                // and this catches it.
                Assert.NotEqual(english, shown);
                // A key shown in place of its text would contain this prefix.
                Assert.DoesNotContain("editor.", shown, StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void AChildZoneIsNamedByItsItemAndItsField()
    {
        // Nesting comes first so that the type problem arises on a child, whose path runs through
        // children.zones and not the top list.
        Assert.Null(document.Apply(new NestEdit("candle", "plant")));
        Assert.Null(document.Apply(new TypeEdit("candle", 9)));

        var line = Assert.Single(document.Problems, p => p.Contains(".type", StringComparison.Ordinal));

        Assert.Contains("children.zones[", line, StringComparison.Ordinal);
        Assert.StartsWith("candle · type: type 9 has no other item", EditorText.ShowProblem(line, document.Room, "en"), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(RoomDocumentTests.ImpossibleEdits), MemberType = typeof(RoomDocumentTests))]
    public void EveryRefusalIsShownInEachLanguage(string what, RoomEdit edit, string reason)
    {
        // Each edit in this set must be refused; a null here would mean that the document took it.
        var refusal = document.Apply(edit)!;
        var message = EditorText.Refusal(refusal, document.Room);

        Assert.True(message != null, $"{what}: no pattern knows \"{refusal}\" ({reason})");
        var shown = Languages.All.Select(language => Strings.In(language, message.Key, message.Args)).ToList();
        // As many different texts as languages, so no two tables may share a wording.
        Assert.Equal(Languages.All.Count, shown.Distinct().Count());
        Assert.DoesNotContain(shown, line => line.Contains("editor.", StringComparison.Ordinal) || line.Contains("zone \"", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryKeyTheEditorShowsIsInEveryTable()
    {
        // The keys added here are checked along with the ones EditorText lists itself.
        var keys = EditorText.Keys.Concat(["editor.hints", "editor.problems", "editor.refuse.nest_where", "editor.refuse.fix_first"]);
        foreach (var key in keys)
        {
            foreach (var language in Languages.All)
            {
                // A missing key comes back as the key itself. The numbers only fill the places a
                // text may have.
                Assert.NotEqual(key, Strings.In(language, key, 2, 3, 4));
            }
        }
    }

    /// <summary>
    /// For names known to be in the room; a wrong name gives null and fails where the entry is
    /// used.
    /// </summary>
    private static ZoneEntry Zone(RoomFile room, string name) => RoomTree.FindZone(room, name)!;
}

/*
 * Checks room files and the level table from three sides: reading and writing them, the exact
 * lines the checkers report, and rules that the shipped content must meet. The constructor starts
 * an engine on a private content folder, tests write rooms or a table into it, and LevelChecker
 * then reads them through that engine. Tests of the shipped content read its files directly or
 * start a second engine on the shipped folder. Because the checkers' lines are compared as text, a
 * change of wording or field path in a checker has to be made here too.
 */
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Level;

public sealed class RoomFileTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so files written here by one
    /// case are not seen by another.
    /// </summary>
    private readonly TestContent content = new();
    private readonly Purrnook.Testing.EngineFixture engine;

    public RoomFileTests()
    {
        var root = content.Root;
        engine = Purrnook.Testing.EngineFixture.With(data => new Purrnook.Engine.Services.RuntimeOptions { DataDirectory = data, ContentDirectory = root });
    }

    public void Dispose()
    {
        // The engine goes first because its content directory is the folder that the next line
        // disposes of.
        engine.Dispose();
        content.Dispose();
    }

    [Fact]
    public void ARoomFileReadsBackAsWritten()
    {
        // The room is built to satisfy the checker as well: vase and twin share type 2 across
        // nesting levels, so each has a partner to swap with, and the tutorial guides the shelf
        // before the vase nested in it.
        var room = TestContent.Room("round", TestContent.Zone("shelf", -1, 1, children: TestContent.Zone("vase", -1, 2, type: 2)), TestContent.Zone("twin", 1, 1, type: 2));
        room.Zones[0].Animation = new ZoneAnimation { Parts = [new AnimationPart { Art = "b", PivotY = -0.1f, Height = 0.5f, Motion = "swing" }] };
        room.Tutorial = new TutorialEntry { Items = ["shelf", "vase", "twin"] };
        room.Box.Shuffle = true;

        var back = RoomJson.Parse<RoomFile>(RoomJson.Write(room), out var error)!;

        Assert.Null(error);
        // Comparing the two texts covers the whole room, but a field that Write left out would be
        // missing from both; the name and the motion are therefore read from the parsed room too.
        Assert.Equal(RoomJson.Write(room), RoomJson.Write(back));
        Assert.Equal("vase", back.Zones[0].Children!.Zones[0].Name);
        Assert.Equal("swing", back.Zones[0].Animation!.Parts[0].Motion);
        Assert.Empty(RoomChecker.CheckRoom(back, "round.json"));
    }

    [Fact]
    public void TheShippedContentPassesTheChecker()
    {
        var root = ShippedContent.Root;
        // CheckAll takes no folder and works on the running engine's content, so this test starts
        // an engine on the shipped folder in place of the constructor's empty one.
        using var shipped = Purrnook.Testing.EngineFixture.With(data => new Purrnook.Engine.Services.RuntimeOptions { DataDirectory = data, ContentDirectory = root });

        Assert.Empty(LevelChecker.CheckAll());
    }

    // Room art is rasterised for the closest framing the rooms use; a room framed closer would look soft.
    [Fact]
    public void NoShippedRoomIsFramedCloserThanItsArtIsDrawnFor()
    {
        var rooms = Directory.GetFiles(Path.Combine(ShippedContent.Root, "levels"), "*.json").Where(f => Path.GetFileName(f) != "levels.json").ToList();

        // Without this, a wrong folder would give an empty list and the loop would pass without
        // checking a room.
        Assert.NotEmpty(rooms);
        foreach (var file in rooms)
        {
            var room = RoomJson.Parse<RoomFile>(File.ReadAllText(file), out var error);
            Assert.True(room != null, $"{file}: {error}");
            // A smaller size frames closer, so the smaller of the two framings is the one to hold
            // against the limit.
            Assert.True(Math.Min(room!.Cameras.Overview.Size, room.Cameras.CloseUp.Size) >= CameraPair.ClosestSize, file);
        }
    }

    // A landscape window keeps the close-up's height and widens it to 16:10, so the close-up is then
    // 1.6 times as wide as it is tall, and the pan slides that. The backdrop must reach that far, and
    // the room must not end at the play area's sides: some of its furniture stands out there, each side.
    [Fact]
    public void EveryShippedRoomFillsAWideCloseUpOnBothSides()
    {
        var levels = Path.Combine(ShippedContent.Root, "levels");
        var rooms = Directory.GetFiles(levels, "*.json").Where(f => Path.GetFileName(f) != "levels.json").ToList();

        Assert.NotEmpty(rooms);
        foreach (var file in rooms)
        {
            var room = RoomJson.Parse<RoomFile>(File.ReadAllText(file), out _)!;
            var close = room.Cameras.CloseUp;
            // Size is half the framing's height, so 1.6 times it is half the width at 16:10. With
            // X 0, size 5 and a pan from -1 to 1, the view reaches from -9 to 9.
            var (left, right) = (close.X - (1.6f * close.Size) + room.Pan.MinX, close.X + (1.6f * close.Size) + room.Pan.MaxX);
            // The first art entry is taken as the backdrop, and the furniture check below skips
            // it; a room that lists another picture first would be measured wrongly.
            var backdrop = room.Art[0];
            var half = backdrop.Height * ArtAspect(backdrop.Art) / 2f;
            Assert.True(backdrop.X - half <= left && backdrop.X + half >= right, $"{file}: the backdrop spans {backdrop.X - half} to {backdrop.X + half}, the wide close-up {left} to {right}");
            var beyond = room.Art.Skip(1).Select(a => a.X).ToList();
            // Centres are compared, not edges. If the view's left end is -9, a piece centred at -6
            // counts, while one at -4 is still in the play area and one at -10 is out of view.
            Assert.True(beyond.Any(x => x < -4.5f && x > left), $"{file}: nothing stands left of the play area");
            Assert.True(beyond.Any(x => x > 4.5f && x < right), $"{file}: nothing stands right of the play area");
        }
    }

    // A chapter's last room is its finale, not a cliff: the time it adds over the room before it is no
    // more than the step before that.
    [Fact]
    public void NoChapterEndsWithABiggerStepInPlayTimeThanTheOneBeforeIt()
    {
        var table = RoomJson.Parse<LevelTableFile>(File.ReadAllText(Path.Combine(ShippedContent.Root, "levels", "levels.json")), out _)!;
        // The entry appended at the end closes the last chapter. Chapters opening at 1 and 11 in a
        // table of 14 levels give 1, 11 and 15, hence the ranges 1 to 10 and 11 to 14.
        var firsts = table.Chapters.Select(c => c.First).Append(table.Levels.Count + 1).ToList();

        for (var c = 0; c + 1 < firsts.Count; c++)
        {
            var times = table.Levels.Where(r => r.Number >= firsts[c] && r.Number < firsts[c + 1]).Select(r => r.PlayTime).ToList();
            // Two steps take three times to compare; shorter chapters, and those that open beyond
            // the table, are passed over.
            if (times.Count < 3)
            {
                continue;
            }

            // Times of 80, 90 and 95 s give a last step of 5 after one of 10, which passes; 80, 85
            // and 95 s would fail with 10 after 5.
            var (last, before) = (times[^1] - times[^2], times[^2] - times[^3]);
            Assert.True(last <= before, $"chapter from level {firsts[c]}: its last room adds {last} s, the one before {before} s");
        }
    }

    /// <summary>
    /// Width over height of a drawing, from the third and fourth numbers of its viewBox: "0 0 20
    /// 10" gives 2. The numbers must be parted by single spaces, and a drawing without a viewBox
    /// makes this throw. The invariant culture keeps the decimal point readable under any system
    /// locale.
    /// </summary>
    private static float ArtAspect(string art)
    {
        var svg = File.ReadAllText(Path.Combine(ShippedContent.Root, "art", art + ".svg"));
        var box = System.Text.RegularExpressions.Regex.Match(svg, "viewBox=\"([^\"]+)\"").Groups[1].Value.Split(' ');
        return float.Parse(box[2], System.Globalization.CultureInfo.InvariantCulture) / float.Parse(box[3], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Rooms that parse but break a rule, each with the line expected for it. A box from x 1 to 2,
    /// for instance, leaves a floor 1 wide where 2 is the least, and a tutorial that lists b before
    /// its parent a asks for a drop that would be refused.
    /// </summary>
    public static TheoryData<string, string> BrokenRooms => new()
    {
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a", "colour": 3 } ] }""", "r.json: zones[0].colour is not a known key" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "items/mugg" } ] }""", "r.json: zones[0].art \"items/mugg\" does not exist" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "../../etc/passwd" } ] }""", "r.json: zones[0].art \"../../etc/passwd\" does not exist" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a" }, { "name": "a", "art": "b", "x": 1 } ] }""", "r.json: zones[1].name \"a\" is used by another zone" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a", "x": 9 } ] }""", "r.json: zones[0] (9, 0) lies outside the overview framing" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a", "type": 3 }, { "name": "b", "art": "b" } ] }""", "r.json: zones[0].type type 3 has no other zone to swap with" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a", "height": 0 } ] }""", "r.json: zones[0].height 0 is not a positive number" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a" } ], "box": { "minX": 1, "maxX": 2, "scale": 1 } }""", "r.json: box items would rest on a floor of 1 by 7.3 (x 1 to 2, y -4 to 3.3), less than 2 either way inside the close-up above the controls" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a", "children": { "zones": [ { "name": "b", "art": "b" } ] } } ], "tutorial": { "items": ["b", "a"] } }""", "r.json: tutorial.items[0] \"b\" is nested under \"a\", which is not guided before it, so a first-time player could not place it" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a" } ], "tutorial": { "items": ["x"] } }""", "r.json: tutorial.items[0] \"x\" is not a zone of this room" },
        { """{ "id": "r", "zones": [ ] }""", "r.json: zones the room has no zones" },
        { """{ "id": "r", "zones": [ { "name": "a", "art": "a" } ], "backdrop": "beige" }""", "r.json: backdrop \"beige\" is not a colour like #F6E7D2 or #3E2A208C" },
    };

    [Theory]
    [MemberData(nameof(BrokenRooms))]
    public void EachProblemGetsALineNamingTheFileAndTheField(string json, string line)
    {
        var room = RoomJson.Parse<RoomFile>(json, out var error);
        // Even an unknown key must get past the parser, since reporting it with its path is the
        // checker's work.
        Assert.Null(error);

        // Other lines may be reported beside the expected one, so a row need not be faultless in
        // everything else.
        Assert.Contains(line, RoomChecker.CheckRoom(room!, "r.json"));
    }

    /// <summary>
    /// The cases are an array cut short, an object where a list belongs, and a list where the room
    /// object belongs. Parse has to return null with a message that holds the word "line", and not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "r", "zones": [ """, "line")]
    [InlineData("""{ "id": "r", "zones": { } }""", "line")]
    [InlineData("""[]""", "line")]
    public void AMalformedFileIsAReasonNotAnException(string json, string reason)
    {
        Assert.Null(RoomJson.Parse<RoomFile>(json, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void TheTableCheckNamesRowsWithoutRoomsAndTimesThatAreNotPositive()
    {
        content.WriteRoom(TestContent.Room("ok", TestContent.Zone("a", 0, 0)));
        // The first row has a room file but no time, and the second has a time but no file and one
        // unknown key. The whole list is compared, so the order of the lines counts and the valid
        // room may add none.
        content.WriteText("levels.json", """{ "levels": [ { "room": "ok", "playTime": 0 }, { "room": "gone", "playTime": 60, "speed": 2 } ] }""");

        var lines = LevelChecker.CheckAll();

        Assert.Equal(
            [
                "content/levels/levels.json: levels[0].playTime 0 is not a positive number of seconds",
                "content/levels/levels.json: levels[1].speed is not a known key",
                "content/levels/levels.json: levels[1].room \"gone\" has no room file",
            ],
            lines);
    }

    // Art "a" is square; "wide" is twice as wide as tall, so its longer side is its width.
    [Theory]
    [InlineData("a", 0.8f, false, "")]
    [InlineData("a", 0.79f, false, "zones[1].height \"small\" is drawn 0.79 units at its longer side, less than 0.8")]
    [InlineData("wide", 0.4f, false, "")]
    [InlineData("wide", 0.35f, false, "zones[1].height \"small\" is drawn 0.7 units at its longer side, less than 0.8")]
    [InlineData("a", 0.5f, true, "zones[0].children.zones[0].height \"small\" is drawn 0.5 units at its longer side, less than 0.8")]
    public void TheCheckerRefusesItemsTooSmallToReadAtAnyDepth(string art, float height, bool nested, string line)
    {
        // A width of twice the height is what makes 0.4 pass, being 0.8 wide, and 0.35 fail at
        // 0.7, although both heights are below the limit.
        File.WriteAllText(Path.Combine(content.Root, "art", "wide.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 20 10\"/>");
        var small = TestContent.Zone("small", 1, 0);
        small.Art = art;
        small.Height = height;
        // Nesting changes the path in the message from zones[1] to zones[0].children.zones[0],
        // which shows that the checker goes down into children.
        var room = nested
            ? TestContent.Room("r", TestContent.Zone("shelf", 0, 0, children: small))
            : TestContent.Room("r", TestContent.Zone("shelf", 0, 0), small);
        content.WriteRoom(room);

        var lines = LevelChecker.CheckRoomFile(Path.Combine(content.LevelsFolder, "r.json"));

        // An empty expected line stands for a room with no problems at all.
        Assert.Equal(line == "" ? [] : ["content/levels/r.json: " + line], lines);
    }

    /// <summary>
    /// The table written below has a single level, so the first case also shows that chapters
    /// opening at 11 and 21, beyond its end, are accepted.
    /// </summary>
    [Theory]
    [InlineData("""[ { "first": 1, "title": "a" }, { "first": 11, "title": "b" }, { "first": 21, "title": "c" } ]""", "")]
    [InlineData("""[ { "first": 2, "title": "a" } ]""", "chapters[0].first 2: the first chapter must open at level 1")]
    [InlineData("""[ { "first": 1, "title": "a" }, { "first": 1, "title": "b" } ]""", "chapters[1].first 1 does not come after the chapter before (1)")]
    [InlineData("""[ { "first": 1, "title": " " } ]""", "chapters[0].title is empty; give the string-table key of the chapter's name")]
    [InlineData("""[ { "first": 1, "title": "a", "colour": "red" } ]""", "chapters[0].colour is not a known key")]
    public void TheTableCheckNamesChaptersOutOfOrderOrWithoutTitles(string chapters, string line)
    {
        content.WriteRoom(TestContent.Room("ok", TestContent.Zone("a", 0, 0)));
        content.WriteText("levels.json", $$"""{ "chapters": {{chapters}}, "levels": [ { "room": "ok", "playTime": 60 } ] }""");

        var lines = LevelChecker.CheckAll();

        Assert.Equal(line == "" ? [] : ["content/levels/levels.json: " + line], lines);
    }

    [Fact]
    public void AChapterShowsOnceItsFirstLevelIsInTheTableAndRunsToTheNextDoor()
    {
        var rows = new List<Purrnook.Game.Gameplay.Rooms.ChapterRow>
        {
            new() { First = 1, Title = "a" }, new() { First = 11, Title = "b" }, new() { First = 21, Title = "c" },
        };

        // A chapter ends just before the next one opens or at the table's last level, whichever
        // comes first. With 14 levels the second is cut to 11 to 14 and the third is left out;
        // with 10, the second would open one past the end and is left out too.
        Assert.Equal([(1, 10), (11, 14)], Purrnook.Game.Authoring.LevelTable.Chapters(rows, 14).Select(c => (c.First, c.Last)));
        Assert.Equal([(1, 10), (11, 20), (21, 30)], Purrnook.Game.Authoring.LevelTable.Chapters(rows, 30).Select(c => (c.First, c.Last)));
        Assert.Equal([(1, 10)], Purrnook.Game.Authoring.LevelTable.Chapters(rows, 10).Select(c => (c.First, c.Last)));
    }
}

/*
 * Compares the game's own JSON reading and writing with a reflection-based JsonSerializer. Room
 * files and the level table go through RoomJson, the ad settings through AdsSettings.Load, and the
 * daily record through EarnedValues and DailyLadder. Results are compared mainly as serialized
 * text, so a changed name, order, number form or omitted null shows up as a difference. The daily
 * record test also uses the device clock and GameData, which outlive it and so are reset at its
 * end.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine.Services;
using Purrnook.Game.Ads.Settings;
using Purrnook.Game.Economy;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Platform.Clock;
using Purrnook.Testing;
using Tarnvel.DataStorage;

namespace Purrnook.Game.Tests.Files;

/// The game's files, read and written by code made at build time, against what reflection over the same
/// types with the options earlier builds used reads and writes: the same values, the same text.
public sealed class StoredFileFormatTests
{
    private static readonly string Levels = Path.Combine(ContentFolder.Locate(), "levels");

    // As the room files were always read and written.
    private static readonly JsonSerializerOptions EarlierRooms = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
    };

    // As the engine's plain records (the ad settings) were always read.
    private static readonly JsonSerializerOptions EarlierRecords = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
    };

    /// <summary>
    /// Lists the folder when the tests run, so a new level file becomes a case by itself. Ordinal
    /// order keeps the cases in the same order under any culture.
    /// </summary>
    public static TheoryData<string> ShippedRoomFiles() => [.. Directory.EnumerateFiles(Levels, "*.json").Select(static f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(ShippedRoomFiles))]
    public void EveryShippedRoomFileAndTheLevelTableReadAndWriteAsReflectionDoes(string file)
    {
        var text = File.ReadAllText(Path.Combine(Levels, file));
        // Only levels.json holds the level table; the other files are rooms. Both sides parse and
        // write again, so the file's own spacing and comments do not matter. The first branch
        // declares error and the second assigns it, so it is set on either path.
        var (read, earlier) = file == "levels.json"
            ? (RoomJson.Write(RoomJson.Parse<LevelTableFile>(text, out var error)), JsonSerializer.Serialize(JsonSerializer.Deserialize<LevelTableFile>(text, EarlierRooms), EarlierRooms))
            : (RoomJson.Write(RoomJson.Parse<RoomFile>(text, out error)), JsonSerializer.Serialize(JsonSerializer.Deserialize<RoomFile>(text, EarlierRooms), EarlierRooms));

        // Checked before the text, so a file that fails to parse shows its error instead of a long
        // text difference.
        Assert.Null(error);
        Assert.Equal(earlier, read);
    }

    [Fact]
    public void HandEditedRoomTextWithCommentsAndTrailingCommasStillReads()
    {
        // Holds a line comment and three trailing commas, after a value, an object and an array,
        // which System.Text.Json refuses by default.
        var room = RoomJson.Parse<RoomFile>(
            """
            { "id": "x", // a note
              "zones": [ { "name": "z", "art": "a", "x": 1.5, }, ], }
            """,
            out var error);

        Assert.Null(error);
        Assert.Equal("z", Assert.Single(room!.Zones).Name);
        // A number where text belongs gives null, with an error that begins with the position.
        Assert.Null(RoomJson.Parse<RoomFile>("""{ "id": 3 }""", out error));
        Assert.StartsWith("line 1, column", error);
    }

    [Fact]
    public void TheShippedAdSettingsReadAsReflectionReadsThem()
    {
        var path = Path.Combine(ContentFolder.Locate(), "settings", "ads.json");

        var settings = AdsSettings.Load(path);

        var earlier = JsonSerializer.Deserialize<AdsSettings>(File.ReadAllText(path), EarlierRecords);
        // Both sides are written with the same options, so only a difference in the values read
        // can fail this.
        Assert.Equal(JsonSerializer.Serialize(earlier, EarlierRecords), JsonSerializer.Serialize(settings, EarlierRecords));
    }

    [Fact]
    public void AnEarlierDailyRecordReadsBackAndIsWrittenBackAsItWas()
    {
        using var engine = new EngineFixture();
        var now = new DateTime(2026, 12, 23, 10, 0, 0);
        // Pins the clock at 10:00, so the claim an hour earlier falls on the same day whenever the
        // test runs.
        DeviceClock.Use(() => now);
        try
        {
            GameData.Clear();
            var record = new DailyRewardData { currentStep = 2, lastClaimTimeTicks = now.AddHours(-1).Ticks, lastClaimUtcTicks = now.AddHours(-1).ToUniversalTime().Ticks };
            var text = JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() });
            EarnedValues.DailyRecord = text;

            var ladder = DailyLadder.Open();
            Assert.Equal(2, ladder.Step);
            Assert.Equal(record.lastClaimUtcTicks, ladder.Record.lastClaimUtcTicks);
            // Blanks the stored text, so the last check passes only if Write produced the same
            // text again.
            EarnedValues.DailyRecord = "";
            ladder.Write();

            Assert.Equal(text, EarnedValues.DailyRecord);
        }
        finally
        {
            DeviceClock.Reset();
            GameData.Clear();
        }
    }
}

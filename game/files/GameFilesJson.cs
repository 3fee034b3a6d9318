using System.Text.Json;
using System.Text.Json.Serialization;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Game.Ads.Settings;
using Purrnook.Game.Gameplay.Gallery;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Files;

// The game's files read and written by code made at build time, so a start discovers no types by
// reflection before the first frame. One context per set of options: each carries exactly the options
// its files were always written with, so they read and write the same bytes as before.

/// Room files and the level table: camel case, comments and trailing commas allowed (people edit them
/// by hand), indented, nulls left out.
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(RoomFile))]
[JsonSerializable(typeof(LevelTableFile))]
public sealed partial class RoomFilesJson : JsonSerializerContext;

/// The ad settings, in the engine's plain-record JSON (fields included, named floating-point literals).
[JsonSourceGenerationOptions(
    IncludeFields = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    DefaultIgnoreCondition = JsonIgnoreCondition.Never)]
[JsonSerializable(typeof(AdsSettings))]
internal sealed partial class RecordsJson : JsonSerializerContext;

/// The daily ladder's record: its state is public fields.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DailyRewardData))]
internal sealed partial class DailyRecordJson : JsonSerializerContext;

/// The room gallery's index, in the default options.
[JsonSerializable(typeof(List<GalleryEntry?>))]
internal sealed partial class GalleryJson : JsonSerializerContext;

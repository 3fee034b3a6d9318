using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Engine.Services;

/// The engine's own files (the preference store, the string tables) read and written by code made at
/// build time: a start then spends nothing on discovering their types by reflection before the first
/// frame. The options are those the files were always written with, so the bytes stay the same.
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PreferenceStore.Snapshot))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class EngineFilesJson : JsonSerializerContext;

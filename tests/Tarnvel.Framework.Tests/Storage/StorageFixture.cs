/*
 * Gives storage tests an engine with its own data folder and turns maps into bytes and back
 * without touching the disk. GameData is static, so it is cleared both before the engine is
 * created and before it is disposed, which keeps one test's values out of the next.
 */
using Purrnook.Engine.Services;
using Purrnook.Testing;
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

/// A runtime over a temporary data folder with the game data facade reset around it.
public sealed class StorageFixture : IDisposable
{
    public StorageFixture()
    {
        GameData.Clear();
        Engine = new EngineFixture();
    }

    public EngineFixture Engine { get; }

    public string DataFolder => Engine.Runtime.Folders.Data;

    public string FilePath => Path.Combine(DataFolder, "data.dat");

    /// <summary>
    /// The folder may not exist yet, in which case the list is empty instead of the call throwing.
    /// </summary>
    public string[] FilesInDataFolder => Directory.Exists(DataFolder) ? Directory.GetFiles(DataFolder).Select(f => Path.GetFileName(f)).ToArray() : [];

    public static byte[] Bytes(PersistentData data)
    {
        using var stream = new MemoryStream();
        DataStorage.DataStorage.Serialize(data, stream);
        return stream.ToArray();
    }

    public static PersistentData? Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return DataStorage.DataStorage.Deserialize(stream);
    }

    public void Dispose()
    {
        GameData.Clear();
        Engine.Dispose();
    }
}

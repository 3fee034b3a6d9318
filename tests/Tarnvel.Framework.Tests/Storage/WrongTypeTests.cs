using Tarnvel.DataStorage;
using Tarnvel.DataType;

namespace Tarnvel.Framework.Tests.Storage;

/// A data file written by hand or by another program can hold a value of another type under a known
/// key; the game reads it as missing, says so once, and keeps the value and every other key as they are.
public sealed class WrongTypeTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    public static TheoryData<string, object, Func<object>> Cases => new()
    {
        { "coins stored as an integer", 250, () => GameData.Get("coins", new ShortDouble(100)) },
        { "coins stored as text", "lots", () => GameData.Get("coins", new ShortDouble(100)) },
        { "a level stored as text", "seven", () => GameData.Get("coins", 1) },
        { "a level stored as not-a-number", double.NaN, () => GameData.Get("coins", 1) },
        { "a flag stored as a child map", new PersistentData(), () => GameData.Get("coins", true) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AValueOfTheWrongTypeReadsAsTheDefaultWithOneWarningAndStaysStored(string why, object stored, Func<object> read)
    {
        var data = new PersistentData();
        data.Set("coins", stored);
        data.Set("level", 12);
        Directory.CreateDirectory(storage.DataFolder);
        File.WriteAllBytes(storage.FilePath, StorageFixture.Bytes(data));

        var first = read();
        var second = read();

        Assert.Equal(first, second);
        Assert.True(first is ShortDouble { Value: 100 } or 1 or true, why);
        var warning = Assert.Single(storage.Engine.Log.Warnings);
        Assert.Contains("'coins'", warning);
        Assert.Equal(12, GameData.Get("level", 0));

        GameData.Save();
        GameData.Clear();
        Assert.Equal(stored is PersistentData ? typeof(PersistentData) : stored.GetType(), GameData.Storage["coins"]!.GetType());
    }
}

/*
 * Runs the static GameData store on a disk that can be switched to full and that counts writes.
 * xUnit builds a new instance per test case, so the field initialisers set up the storage first
 * and the constructor then reopens GameData on this case's own disk. The tests set
 * GameSessionCount, save, and read the file back through GameData.Clear or a second store, so that
 * memory alone can't satisfy them.
 */
using Purrnook.Testing;
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

/// A save the disk refuses, and saves held back to the end of a claim.
public sealed class SaveFailureTests : IDisposable
{
    private readonly StorageFixture storage = new();
    private readonly FullDisk disk = new();

    public SaveFailureTests() => GameData.Reopen(disk);

    public void Dispose() => storage.Dispose();

    [Fact]
    public void AFailedSaveKeepsTheValueSaysWhyAndTheNextSaveWritesItAndClearsTheReason()
    {
        var changes = 0;
        GameData.SaveFailureChanged += Count;
        try
        {
            disk.Full = true;
            GameData.GameSessionCount = 4;
            GameData.Save();
            Assert.Equal("No space left on device 'data.dat-tmp'", GameData.SaveFailure);
            Assert.Equal(4, GameData.GameSessionCount);

            // A second failure for the same reason raises no event: the count stays at 1 and only
            // reaches 2 when the reason is cleared.
            GameData.Save();
            Assert.Equal(1, changes);

            disk.Full = false;
            GameData.Save();
            Assert.Null(GameData.SaveFailure);
            Assert.Equal(2, changes);
        }
        finally
        {
            GameData.SaveFailureChanged -= Count;
        }

        // Clearing first makes the read below come from the file, not from the value still held in
        // memory.
        GameData.Clear();
        Assert.Equal(4, GameData.GameSessionCount);

        void Count() => changes++;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    public void ASaveScopeWritesOnceAtItsOutermostEndAndOnlyIfAskedTo(int saves, int writes)
    {
        using (GameData.DeferSaves())
        {
            using (GameData.DeferSaves())
            {
                for (var i = 0; i < saves; i++)
                {
                    GameData.GameSessionCount = i + 1;
                    GameData.Save();
                }
            }

            // The inner scope has ended by now, but the outer one is still open, so even five
            // requested saves have written nothing.
            Assert.Equal(0, disk.Writes);
        }

        Assert.Equal(writes, disk.Writes);
        GameData.Clear();
        Assert.Equal(saves, GameData.GameSessionCount);
    }

    // A copy kept elsewhere (an older build's preference key) must never be ahead of the file.
    [Fact]
    public void AFollowUpRunsOnlyOnceTheFileHoldsTheValueAtTheScopesEndOrAfterAFailedSaveAtTheNextGoodOne()
    {
        var onDisk = new List<int>();
        // Opens a second store on the same file, so the list holds what was on disk when the
        // follow-up ran.
        void Record() => onDisk.Add(new Tarnvel.DataStorage.DataStorage("data.dat").Get(GameData.GAME_SESSION_COUNT, 0));

        using (GameData.DeferSaves())
        {
            GameData.GameSessionCount = 1;
            GameData.SaveThen(Record);
            Assert.Empty(onDisk);
        }

        Assert.Equal([1], onDisk);

        disk.Full = true;
        GameData.GameSessionCount = 2;
        GameData.SaveThen(Record);
        GameData.Save();
        Assert.Equal([1], onDisk);

        disk.Full = false;
        GameData.Save();
        // The extra good save shows that a follow-up is used up once run; otherwise the list would
        // end in a second 2.
        GameData.Save();
        Assert.Equal([1, 2], onDisk);
    }
}

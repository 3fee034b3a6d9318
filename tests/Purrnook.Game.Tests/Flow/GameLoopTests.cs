/*
 * Plays the whole game twice over one temporary data directory: a first start that wins level 1,
 * then a second start that has to find that progress again. Launch builds an engine and starts the
 * game, the autoplayer plays, and Until steps frames until a condition holds. The first engine is
 * disposed before the second launch, so the second run starts from what the first left in the
 * directory.
 */
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;
using Purrnook.Game.Economy;
using Purrnook.Platform.Clock;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Flow;

/// The whole game headless, from the first scene, played through the pointer as a player would.
public sealed class GameLoopTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("purrnook-loop-").FullName;

    public void Dispose()
    {
        DeviceClock.Reset();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void AFirstStartPlaysLevelOneAndAReturningPlayerFindsEverythingWhereItWas()
    {
        double coins;
        using (var first = Launch())
        {
            var player = GameAutoplayer.Attach();
            Until(first, () => Scenes.Active.Name == "GameScene", "the first start to open the level");
            // The win alone is too early to read the balance: the reward must also be claimed
            // (nothing unclaimed left) and level 2 opened, or coins would miss the payout.
            Until(first, () => player.Won == 1 && GameAssets.Current.CurrentLevel.Value == 2 && UnclaimedWinReward.Coins == 0 && Scenes.Active.Name == "GameScene", "level 1 to be won and claimed");
            Assert.Equal(0, player.Lost);
            coins = GameAssets.Current.MoneyValue.Value;
            Assert.True(coins > 100, $"the claim pays coins (balance {coins})");
            Assert.Equal(2, GameAssets.Current.MaxLevel.Value);
            Assert.DoesNotContain(first.Log.Errors, e => e.StartsWith("Room ") || e.Contains("Exception"));
        }

        using var again = Launch();
        Until(again, () => Scenes.Active.Name == "HomeScene" && EngineObject.FindFirst<Dev.Scripts.UI.HomeScene.HomePopup>() != null, "a returning player to land on the home screen");
        Assert.Equal(2, GameAssets.Current.MaxLevel.Value);
        Assert.Equal(coins, (double)GameAssets.Current.MoneyValue.Value);
        Assert.True(GameAssets.Current.LevelsData.GetStarLevel(0) > 0, "level 1 keeps its stars");
    }

    private EngineFixture Launch()
    {
        // Drops the values held from the previous launch before the new engine exists, so a second
        // start has to load them from the data directory.
        Tarnvel.DataStorage.GameData.Clear();
        var engine = new EngineFixture(new RuntimeOptions { DataDirectory = data, Seed = 11 });
        GameStart.Start();
        return engine;
    }

    // Rooms are read off the main thread, so the wait is in real time as well as in frames.
    private static void Until(EngineFixture engine, Func<bool> done, string what)
    {
        // Each pass steps ten frames of 0.02 s, 0.2 s of game time, then sleeps 1 ms so the
        // reading thread can run. The 60 s limit is real time.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"Timed out waiting for {what}. Errors: {string.Join(" | ", engine.Log.Errors)}");
            engine.Step(10, 0.02f);
            Thread.Sleep(1);
        }
    }
}

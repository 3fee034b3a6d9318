/*
 * Drives LevelManager through starting, completing, failing and restarting levels, and checks
 * which level comes next under each RunOutOfLevel policy. The Manager helper builds a manager over
 * levels named level-0 upwards and connects its events to the started list and the ended counter,
 * which the assertions then read. Progress is kept in GameData, so every test needs the storage
 * fixture, and GameData.Clear stands for closing the game: what is read afterwards has to come
 * from the file. The last test runs GamePlay in a scene to cover the same path through the engine.
 */
using Purrnook.Engine;
using Tarnvel.DataStorage;
using Tarnvel.Events;
using Tarnvel.LevelSystem;

namespace Tarnvel.Framework.Tests.Storage;

public sealed class LevelManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the fixture, the list and the counter
    /// start fresh every time.
    /// </summary>
    private readonly StorageFixture storage = new();
    private readonly List<Dictionary<string, object>> started = [];
    private int ended;

    public void Dispose() => storage.Dispose();

    [Fact]
    public void FreshInstallStartsTheFirstLevelAndCountsAttempts()
    {
        var manager = Manager(3);
        manager.Initialize();

        Assert.Equal("level-0", manager.LevelID);
        Assert.Equal(PlayState.Playing, manager.State);
        // Initialize selects the level without counting an attempt; only OnLevelStart raises the
        // number.
        Assert.Equal(0, manager.GetLevelAttempt("level-0"));

        manager.OnLevelStart("level-0");
        Assert.Equal(1, manager.GetLevelAttempt("level-0"));
        // Sequences are compared in order, so this pins the order of the event's keys as well as
        // their names. For the first level, index is 1 while name is 0.
        Assert.Equal(["index", "name", "id", "attemptNum"], started[0].Keys);
        Assert.Equal([1, 0, "level-0", 1], started[0].Values);
    }

    [Theory]
    [InlineData(RunOutOfLevel.PlayFromBeginning, "level-0")]
    [InlineData(RunOutOfLevel.PlayLastLevel, "level-2")]
    public void AfterTheLastLevel(RunOutOfLevel policy, string next)
    {
        var manager = Manager(3, policy);
        manager.Initialize();
        // Three rounds go level-0, level-1, level-2 and then past the end, where the policy
        // decides. The ended event must come once per round.
        for (var i = 0; i < 3; i++)
        {
            manager.OnLevelCompleted(manager.LevelID);
            manager.OnNextLevel();
        }

        Assert.Equal(next, manager.LevelID);
        Assert.Equal(3, ended);
    }

    /// <summary>
    /// The levels fall into blocks of six, starting at 0, 6, 12 and 18. Index 11 or 23 ends a
    /// block, so the next is the start of any block but the first; index 12 is inside one, so 13
    /// simply follows.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 6, 12, 18 })]
    [InlineData(12, new[] { 13 })]
    [InlineData(23, new[] { 6, 12, 18 })]
    public void RandomPolicyJumpsToAnotherBlockAfterTheLastOfABlock(int index, int[] possible)
    {
        var manager = Manager(24, RunOutOfLevel.PlayRandomLevel);
        manager.Initialize();
        manager.SetCurrentLevel(manager.GetLevel(index));
        // More completions than the 24 levels, as for a player who has already been through them
        // all.
        manager.CompletedLevelCount = 30;

        // The choice is random, so it is drawn repeatedly. GetNextLevel must not move the current
        // level: from index 12 all twenty draws have to give 13.
        for (var i = 0; i < 20; i++)
        {
            Assert.Contains(manager.GetNextLevel().Index, possible);
        }
    }

    [Fact]
    public void RandomPolicyWithNoLevelAfterTheFirstBlockGoesOnInOrder()
    {
        var manager = Manager(6, RunOutOfLevel.PlayRandomLevel);
        manager.Initialize();
        manager.SetCurrentLevel(manager.GetLevel(5));
        manager.CompletedLevelCount = 6;

        // Six levels make only the first block, which leaves no block to jump to, so index 5 wraps
        // round to 0.
        Assert.Equal(0, manager.GetNextLevel().Index);
    }

    [Fact]
    public void RandomPolicyWithOnePartialSecondBlockJumpsToItsStart()
    {
        var manager = Manager(9, RunOutOfLevel.PlayRandomLevel);
        manager.Initialize();
        manager.SetCurrentLevel(manager.GetLevel(5));
        manager.CompletedLevelCount = 9;

        // Levels 6 to 8 are an incomplete second block, yet its start is the only candidate, which
        // makes the result exact.
        Assert.Equal(6, manager.GetNextLevel().Index);
    }

    [Fact]
    public void RestartUndoesACompletionButNotAFailure()
    {
        var manager = Manager(3);
        manager.Initialize();
        manager.OnLevelCompleted("level-0");
        manager.OnLevelRestart("level-0");
        Assert.Equal(0, manager.CompletedLevelCount);

        // The count is back at 0 here, so a restart that always subtracted one would give -1.
        manager.OnLevelFailed("level-0");
        manager.OnLevelRestart("level-0");
        Assert.Equal(0, manager.CompletedLevelCount);
        Assert.Equal(PlayState.Playing, manager.State);
    }

    [Fact]
    public void StateSurvivesARestartOfTheStore()
    {
        var manager = Manager(3);
        manager.Initialize();
        manager.OnLevelCompleted("level-0");
        // Drops the store in memory with no explicit save before it, so the completion must
        // already be on disk.
        GameData.Clear();

        var again = Manager(3);
        again.Initialize();

        // OnNextLevel was never called: Initialize itself moves on from a stored level that was
        // completed.
        Assert.Equal("level-1", again.LevelID);
        Assert.Equal(PlayState.Playing, again.State);
        Assert.Equal(1, again.CompletedLevelCount);
    }

    [Fact]
    public void UnknownStoredLevelPicksTheNextAndForeignLevelsAreRefused()
    {
        // Written straight to the store, before the manager exists, to imitate progress on a level
        // no longer in the list.
        GameData.Set(LevelManager.LEVEL_ID_KEY, "removed-level");
        GameData.Set(LevelManager.PLAY_STATE_KEY, PlayState.Playing);
        var manager = Manager(3);
        manager.Initialize();
        Assert.Equal("level-0", manager.LevelID);

        manager.SetCurrentLevel(Level("stranger"));
        Assert.Equal("level-0", manager.LevelID);
        Assert.Contains("Drag level to LevelManager first!", storage.Engine.Log.Errors);
    }

    [Fact]
    public void CheckIdReportsSharedIds()
    {
        var manager = Manager(2);
        manager.levels = [.. manager.levels, Level("level-1")];
        manager.CheckId();
        // The id is logged once, although two levels carry it.
        Assert.Equal(["level-1"], storage.Engine.Log.Errors);
    }

    [Fact]
    public void GamePlayStartsTheLevelBeforeItsFirstFrameAndSavesOnPause()
    {
        var manager = Manager(2);
        var done = DataAsset.Create<Event>("done");
        var closed = 0;
        done.AddListener(new Counter(() => closed++));
        var gameplay = new Template("root", () =>
        {
            var o = new SceneObject("GamePlay");
            var g = o.Add<GamePlay>();
            g.levelManager = manager;
            g.loadingEventDoneEvent = done;
            g.loadingScreenEvent = DataAsset.Create<LoadingScreenEvent>("loading");
            return o;
        });
        EngineObject.Instantiate(gameplay);

        // The test never calls Initialize or OnLevelStart, so the attempt counted below comes from
        // GamePlay within this one step.
        storage.Engine.Step();
        Assert.Equal(1, closed);
        Assert.Equal(1, manager.GetLevelAttempt("level-0"));

        GameData.Set("unsaved", 1);
        // The pause has to write the value out; Clear then discards the copy in memory, so the
        // final read can only be served by the file.
        storage.Engine.Runtime.SendApplicationPause(true);
        GameData.Clear();
        Assert.Equal(1, GameData.Get("unsaved", 0));
    }

    /// <summary>
    /// Callers still have to call Initialize. Managers made within one test share the same list and
    /// counter.
    /// </summary>
    private LevelManager Manager(int count, RunOutOfLevel policy = RunOutOfLevel.PlayFromBeginning)
    {
        var start = DataAsset.Create<DictionaryEvent>("start");
        start.AddListener(new Recorder(started));
        var levelEnded = DataAsset.Create<Event>("ended");
        levelEnded.AddListener(new Counter(() => ended++));
        var manager = DataAsset.Create<LevelManager>("levels");
        manager.runOutOfLevel = policy;
        manager.analyticsLevelStartEvent = start;
        manager.levelEndedEvent = levelEnded;
        manager.levels = Enumerable.Range(0, count).Select(i => Level($"level-{i}")).ToArray();
        return manager;
    }

    private static LevelData Level(string id)
    {
        var level = DataAsset.Create<LevelData>(id);
        level.id = id;
        return level;
    }

    private sealed class Recorder(List<Dictionary<string, object>> into) : IEventListener<Dictionary<string, object>>
    {
        public void OnEventRaised(Dictionary<string, object> value) => into.Add(value);
    }

    private sealed class Counter(Action onRaised) : IEventListener
    {
        public void OnEventRaised() => onRaised();
    }
}

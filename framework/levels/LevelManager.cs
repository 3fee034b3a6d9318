/*
 * Drives the level sequence from three values in GameData: the current level id, the play state
 * and the completed count. Initialize must run first; it numbers the levels and moves a stored
 * state on to a playable one. A round then goes through OnLevelStart, then OnLevelCompleted or
 * OnLevelFailed, then OnNextLevel or OnLevelRestart. The completed count, not the id, decides
 * which level comes next until the list runs out; after that runOutOfLevel decides.
 */
using Purrnook.Engine;
using Tarnvel.Core;
using Tarnvel.DataStorage;
using Tarnvel.DebugUtils;
using Tarnvel.Events;

namespace Tarnvel.LevelSystem;

/// The level sequencer: remembers in the data file which level is current, how many are completed,
/// the play state and the attempts per level; chooses the next level; raises the level-flow events.
/// Every state change saves the data file at once.
public class LevelManager : BaseSO
{
    public RunOutOfLevel runOutOfLevel;

    // raises: analytics listens to these four and logs the level events
    public DictionaryEvent analyticsLevelStartEvent = null!;
    public DictionaryEvent analyticsLevelCompletedEvent = null!;
    public DictionaryEvent analyticsLevelFailedEvent = null!;
    public DictionaryEvent analyticsLevelRestartEvent = null!;

    // raises: whoever ends the level's scene listens
    public Event levelEndedEvent = null!;

    /// <summary>
    /// List order is play order, and at least one level is needed, since the first-time path reads
    /// levels[0].
    /// </summary>
    public LevelData[] levels = [];

    /// <summary>
    /// These strings are keys in the player's data file, so renaming one loses the progress stored
    /// under the old name.
    /// </summary>
    public const string LEVEL_ID_KEY = "LEVEL_ID";
    public const string PLAY_STATE_KEY = "PLAY_STATE";
    public const string COMPLETED_LEVEL_COUNT_KEY = "COMPLETED_LEVEL_COUNT";

    private bool initialized;

    public string LevelID
    {
        get => GameData.Get(LEVEL_ID_KEY, "");
        set => GameData.Set(LEVEL_ID_KEY, value);
    }

    /// <summary>
    /// Like the other stored properties, the setter changes memory only; callers must follow it
    /// with GameData.Save.
    /// </summary>
    public PlayState State
    {
        get => GameData.Get(PLAY_STATE_KEY, PlayState.FirstTimePlay);
        set => GameData.Set(PLAY_STATE_KEY, value);
    }

    public int CompletedLevelCount
    {
        get => GameData.Get(COMPLETED_LEVEL_COUNT_KEY, 0);
        set => GameData.Set(COMPLETED_LEVEL_COUNT_KEY, value);
    }

    /// <summary>
    /// Completing a level raises the count at once, so the finished level is one below it: after
    /// the third level the count is 3 and this stays 2 until OnNextLevel sets Playing.
    /// </summary>
    public int LevelIndex => State == PlayState.Completed ? CompletedLevelCount - 1 : CompletedLevelCount;

    public int LevelCount => levels.Length;

    /// <summary>
    /// Attempts are kept per level id, so a level whose id changes starts again from 0.
    /// </summary>
    public int GetLevelAttempt(string id) => GameData.Get("attempt_" + id, 0);

    public void SetLevelAttempt(string id, int attempts) => GameData.Set("attempt_" + id, attempts);

    public override void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // Set before the work below, because GetCurrentLevel calls Initialize again and would
        // otherwise recurse without end.
        initialized = true;
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].Initialize(i);
        }

        switch (State)
        {
            case PlayState.FirstTimePlay:
                OnFirstTimePlay();
                break;
            // The last session ended after a win but before the next level was chosen, so the move
            // happens now.
            case PlayState.Completed:
                OnNextLevel();
                break;
            case PlayState.Playing or PlayState.Failed:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(State), State, "The stored play state is not one of the four known states.");
        }

        // The stored id may name no level in the list, for example after one was removed; the
        // completed count then picks a replacement.
        if (GetCurrentLevel() == null)
        {
            LevelID = GetNextLevel().id;
        }
    }

    public LevelData? GetCurrentLevel()
    {
        Initialize();
        var current = GetLevel(LevelID);
        if (current == null)
        {
            return null;
        }

        // Shifts the shown numbers so that the current level shows as the completed count. With 12
        // completed and current index 2, that level shows 12 and level 0 shows 10.
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].DisplayIndex = i + CompletedLevelCount - current.Index;
        }

        return current;
    }

    public LevelData GetNextLevel()
    {
        var completed = CompletedLevelCount;
        var count = levels.Length;
        if (completed < count)
        {
            return levels[completed];
        }

        switch (runOutOfLevel)
        {
            // With 10 levels and 12 completed, 12 % 10 gives levels[2].
            case RunOutOfLevel.PlayFromBeginning:
                return levels[completed % count];
            case RunOutOfLevel.PlayLastLevel:
                return levels[^1];
            case RunOutOfLevel.PlayRandomLevel:
                // An id that names no level counts as the last one.
                var index = GetLevel(LevelID)?.Index ?? count - 1;
                // Jumping to another block needs a level after the first block; with six levels or fewer
                // there is none, so the sequence just goes on in order.
                if (index % 6 == 5 && count > 6)
                {
                    var random = Runtime.Current?.Random ?? Random.Shared;
                    // Picks the start of a block of six other than the first. With 20 levels,
                    // Next(1, 3) gives 1 or 2, so index 6 or 12; Math.Max keeps the range from
                    // being empty when count / 6 is 1.
                    return levels[6 * random.Next(1, Math.Max(2, count / 6))];
                }

                return levels[(index + 1) % count];
            default:
                throw new ArgumentOutOfRangeException(nameof(runOutOfLevel), runOutOfLevel, "Unknown policy after the last level.");
        }
    }

    /// <summary>
    /// Returns the first match or null, so a later level with a duplicate id cannot be reached this
    /// way; CheckId reports such ids.
    /// </summary>
    public LevelData? GetLevel(string id) => levels.FirstOrDefault(level => level.id == id);

    public LevelData GetLevel(int index) => levels[index];

    public void OnFirstTimePlay()
    {
        State = PlayState.Playing;
        LevelID = levels[0].id;
        GameData.Save();
    }

    public void OnNextLevel()
    {
        // Does not raise the completed count, which OnLevelCompleted has already done. The choice
        // must come before the id is overwritten, because the random policy reads the old one.
        LevelID = GetNextLevel().id;
        State = PlayState.Playing;
        GameData.Save();
    }

    public void OnLevelStart(string id)
    {
        State = PlayState.Playing;
        // Counted before the analytics event, so the first start reports attemptNum 1.
        SetLevelAttempt(id, GetLevelAttempt(id) + 1);
        GameData.Save();
        RaiseAnalytics(analyticsLevelStartEvent, id);
    }

    public void OnLevelCompleted(string id)
    {
        State = PlayState.Completed;
        // Each call adds one, so a level must be reported complete once per win.
        CompletedLevelCount += 1;
        GameData.Save();
        if (GetLevel(id) is { } level)
        {
            Tarnlog.LogFormat("Level {0} Completed", level.Index + 1);
        }

        // Raised after the save, so listeners that end the scene find the new state already
        // stored.
        levelEndedEvent?.Raise();
        RaiseAnalytics(analyticsLevelCompletedEvent, id);
    }

    public void OnLevelFailed(string id)
    {
        State = PlayState.Failed;
        GameData.Save();
        if (GetLevel(id) is { } level)
        {
            Tarnlog.LogFormat("Level {0} failed", level.Index + 1);
        }

        levelEndedEvent?.Raise();
        RaiseAnalytics(analyticsLevelFailedEvent, id);
    }

    public void OnLevelRestart(string id)
    {
        if (State == PlayState.Completed)
        {
            // Takes back the increment from OnLevelCompleted, so replaying a won level does not
            // count it twice: 5 goes back to 4 and returns to 5 on the next win.
            CompletedLevelCount -= 1;
        }

        State = PlayState.Playing;
        GameData.Save();
        levelEndedEvent?.Raise();
        RaiseAnalytics(analyticsLevelRestartEvent, id);
    }

    public void SetCurrentLevel(LevelData level)
    {
        var position = Array.IndexOf(levels, level);
        if (position < 0)
        {
            Tarnlog.LogError("Drag level to LevelManager first!");
            return;
        }

        LevelID = level.id;
        // Treats all earlier levels as completed, so after a jump to position 3 the next win leads
        // to levels[4].
        CompletedLevelCount = position;
        State = PlayState.Playing;
        GameData.Save();
    }

    /// Reports every id that more than one level uses.
    public void CheckId()
    {
        var duplicates = levels.GroupBy(level => level.id).Where(group => group.Count() > 1).Select(group => group.Key).ToList();
        foreach (var id in duplicates)
        {
            Tarnlog.LogError(id);
        }

        if (duplicates.Count == 0)
        {
            Tarnlog.Log("No duplicate id");
        }
    }

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        // Lets the next Initialize number the levels and apply the stored state again after a
        // load.
        initialized = false;
    }

    // An id that names no level still changes state and saves; without a level there is no payload.
    private void RaiseAnalytics(DictionaryEvent? channel, string id)
    {
        if (channel == null || GetLevel(id) is not { } level)
        {
            return;
        }

        // "index" counts from 1 and "name" from 0, so the first level sends 1 and 0.
        channel.Raise(new Dictionary<string, object>
        {
            ["index"] = level.Index + 1,
            ["name"] = level.Index,
            ["id"] = id,
            ["attemptNum"] = GetLevelAttempt(id),
        });
    }
}

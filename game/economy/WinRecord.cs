using Tarnvel.DataStorage;
using Tarnvel.Variables;

namespace Purrnook.Game.Economy;

/// A won level, kept the moment it is won, in one write: the wins toward the gift, the level numbers,
/// the star totals, the level's best stars, the first-play flag and the plain reward still to claim. A
/// window closed (or a process killed) after the win loses neither the level nor its stars, and the
/// reward waits for the claim or the next start.
public sealed class WinRecord(IntegerVariable wins, IntegerVariable currentLevel, IntegerVariable maxLevel, IntegerVariable starCount, IntegerVariable starReward)
{
    /// Records the win of a 1-based level rated with the given stars.
    public void Record(int level, int stars, int plainReward)
    {
        using (GameData.DeferSaves())
        {
            wins.Value += 1;
            maxLevel.Value = Math.Max(maxLevel.Value, level + 1);
            currentLevel.Value = level + 1;
            starCount.Value += stars;
            starReward.Value += stars;
            UnclaimedWinReward.Add(plainReward);
            // The map keeps the best rating a level ever had.
            EarnedValues.SetStars(level - 1, Math.Max(stars, EarnedValues.Stars(level - 1)));
            EarnedValues.FirstPlay = false;
        }
    }
}

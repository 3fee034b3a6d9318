using Tarnvel.DataStorage;
using Tarnvel.Variables;

namespace Purrnook.Game.Economy;

/// The plain coins of won levels whose win popup was never claimed. A win records them in the same
/// write as the level itself; the claim takes them back as it pays; a start finds what a closed window
/// left and pays it.
public static class UnclaimedWinReward
{
    public const string Key = "unclaimed_win_reward";

    public static int Coins => Math.Max(0, GameData.Get(Key, 0));

    /// Adds one win's plain reward; inside the win's save scope it is written with the win.
    public static void Add(int coins)
    {
        GameData.Set(Key, Coins + coins);
        GameData.Save();
    }

    /// Takes one win's plain reward back as its claim pays; inside the claim's scope, in its one write.
    public static void Take(int coins)
    {
        GameData.Set(Key, Math.Max(0, Coins - coins));
        GameData.Save();
    }

    /// The win popup's claim: pays <paramref name="paid"/> coins in place of the win's plain reward
    /// (a multiplied claim pays more), in one write with taking that reward back.
    public static void Claim(ShortDoubleVariable money, int paid, int plainReward)
    {
        using (GameData.DeferSaves())
        {
            money.Value += paid;
            Take(plainReward);
            EarnedValues.FirstPlay = false;
        }
    }

    /// Pays whatever a previous run left unclaimed, in one write with the coins.
    public static void PayInto(ShortDoubleVariable money)
    {
        var owed = Coins;
        if (owed == 0)
        {
            return;
        }

        using (GameData.DeferSaves())
        {
            money.Value += owed;
            GameData.Set(Key, 0);
            GameData.Save();
        }
    }
}

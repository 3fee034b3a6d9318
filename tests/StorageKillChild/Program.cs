using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Tarnvel.DataStorage;

// Usage: StorageKillChild DATA_ROOT [claim]. Prints each counter value once its save has returned.
// With "claim", each round is a claim of three values saved one by one inside one save scope, as the
// game's claims are: a claim count, 20 coins and 3 stars per claim.
EngineLog.SetSinks();
using var runtime = new Runtime(new RuntimeOptions { DataDirectory = args[0] });
var claims = args.Length > 1 && args[1] == "claim";
var output = Console.Out;
while (true)
{
    var next = GameData.Get("counter", 0) + 1;
    if (claims)
    {
        using (GameData.DeferSaves())
        {
            GameData.Set("counter", next);
            GameData.Save();
            GameData.Set("coins", GameData.Get("coins", 0) + 20);
            GameData.Save();
            GameData.Set("stars", GameData.Get("stars", 0) + 3);
            GameData.Save();
        }
    }
    else
    {
        GameData.Set("counter", next);
        GameData.Save();
    }

    output.WriteLine(next);
    output.Flush();
}

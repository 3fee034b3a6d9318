using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Tarnvel.DataStorage;

// Usage: StorageKillChild DATA_ROOT. Prints each counter value once its save has returned.
EngineLog.SetSinks();
using var runtime = new Runtime(new RuntimeOptions { DataDirectory = args[0] });
var output = Console.Out;
while (true)
{
    var next = GameData.Get("counter", 0) + 1;
    GameData.Set("counter", next);
    GameData.Save();
    output.WriteLine(next);
    output.Flush();
}

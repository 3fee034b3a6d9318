/*
 * Starts a level for each key or pad button, brings an item out of the box with Space, presses the
 * input and compares the three booster stocks. Cases pairs an input's name with the index of its
 * booster, and Push turns the name into input state. Indices follow the order hint, freeze,
 * compass.
 */
using Purrnook.Engine.InputEvents;

namespace Purrnook.Game.Tests.GameScene;

/// Each booster's key and pad button, pressed during a level with an item out of the box: it uses
/// that booster, one unit of its stock and none of the others'.
public sealed class BoosterKeysTests
{
    public static TheoryData<string, int> Cases => new()
    {
        { "H", 0 },
        { "F", 1 },
        { "C", 2 },
        { "pad L", 0 },
        { "pad R", 1 },
        { "pad Y", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachBoosterKeyUsesItsOwnBooster(string key, int type)
    {
        using var scene = new GameSceneFixture(playTime: 60, maxLevel: 8, currentLevel: 8);
        var stocks = new[] { scene.Level.Assets.HintValue, scene.Level.Assets.FreezeValue, scene.Level.Assets.CompassValue };
        foreach (var stock in stocks)
        {
            // Two units leave one after a use, so a stock that was spent twice or not at all is
            // told apart.
            stock.Value = 2;
        }

        scene.Seconds(3f);
        Push(scene, "Space");
        scene.Seconds(1.5f);
        Assert.True(scene.Level.Box.count > 0, "an item is out of the box");

        Push(scene, key);
        scene.Seconds(0.5f);

        // For type 1 the expected stocks are 2, 1, 2.
        Assert.Equal([.. Enumerable.Range(0, 3).Select(t => t == type ? 1 : 2)], stocks.Select(s => s.Value));
    }

    private static void Push(GameSceneFixture scene, string key)
    {
        var input = scene.Level.Engine.Runtime.Input;
        Action<bool> set = key switch
        {
            "Space" => down => input.SetKey(Key.Space, down),
            "H" => down => input.SetKey(Key.H, down),
            "F" => down => input.SetKey(Key.F, down),
            "C" => down => input.SetKey(Key.C, down),
            "pad L" => down => input.SetPadButton(PadButton.LeftShoulder, down),
            "pad R" => down => input.SetPadButton(PadButton.RightShoulder, down),
            "pad Y" => down => input.SetPadButton(PadButton.Y, down),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
        };
        set(true);
        // The level must step once with the key down and once after its release, so that the game
        // sees a complete press.
        scene.Level.Step();
        set(false);
        scene.Level.Step();
    }
}

using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine.InputEvents;
using Purrnook.Game.Authoring;
using Purrnook.Game.UI.GameScene;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.GameScene;

/// Enter and the pad's X answer a level's popup with its main answer, Esc and B with its way out, and
/// none of them ever spends: each case opens one popup with 500 coins, presses one key and names the
/// button that must have answered (none where the popup has no such answer).
public sealed class PopupAnswerKeysTests
{
    private const int Coins = 500;

    public static TheoryData<string, string, string?> Cases => new()
    {
        // The countdown ran out: the free revive, never the 200-coin one; the way out is the lose popup.
        { "timeup", "Enter", TimeUpPopup.RewardButton },
        { "timeup", "X", TimeUpPopup.RewardButton },
        { "timeup", "Esc", BasePopup.CloseButton },
        { "timeup", "B", BasePopup.CloseButton },

        // The booster shop: the free unit for an ad, never Buy.
        { "booster", "Enter", ItemPopup.FreeButton },
        { "booster", "X", ItemPopup.FreeButton },
        { "booster", "Esc", BasePopup.CloseButton },
        { "booster", "B", BasePopup.CloseButton },

        // "New booster!": its one way out is Done.
        { "unlock", "Enter", UnlockItemPopup.DoneButton },
        { "unlock", "Esc", UnlockItemPopup.DoneButton },
        { "unlock", "B", UnlockItemPopup.DoneButton },

        // The win: the plain claim, never the multiplied claim behind an ad.
        { "win", "Enter", WinPopup.ClaimButton },
        { "win", "X", WinPopup.ClaimButton },
        { "win", "Esc", WinPopup.ClaimButton },

        { "gift", "Enter", UnlockRewardPopup.OpenButton },
        { "gift", "B", UnlockRewardPopup.OpenButton },
        { "lose", "Enter", LosePopup.ReplayButton },
        { "lose", "Esc", "Home" },
        { "pause", "Enter", PausePopup.ResumeButton },
        { "pause", "B", PausePopup.ResumeButton },

        // Popups with nothing safe to guess (switches, purchases) answer Enter with nothing.
        { "settings", "Enter", null },
        { "settings", "Esc", BasePopup.CloseButton },
        { "shop", "Enter", null },
        { "shop", "X", null },
        { "shop", "B", BasePopup.CloseButton },
        { "rate", "Enter", RatePopup.RateButton },
        { "rate", "Esc", BasePopup.CloseButton },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKeyPressesTheExpectedAnswerAndNeverSpends(string opened, string key, string? expected)
    {
        using var scene = new GameSceneFixture(playTime: 60, maxLevel: 6, currentLevel: 5, coins: Coins);
        scene.Seconds(1f);
        var popup = Open(scene, opened);
        // The lose popup shows its way home a moment after it opens.
        scene.Seconds(3f);
        var pressed = new List<string>();
        foreach (var button in popup.SceneObject.FindAllInChildren<RippleButton>(includeInactive: true))
        {
            var name = button.SceneObject.Name;
            button.m_OnClick.Add(() => pressed.Add(name));
        }

        Push(scene, key);
        scene.Seconds(0.5f);

        Assert.Equal(expected == null ? [] : [expected], pressed);
        Assert.True(scene.Coins >= Coins, $"{key} on {opened} spent coins: {scene.Coins} left");
        if (opened is "timeup" or "booster" or "shop")
        {
            Assert.Equal(Coins, scene.Coins);
        }
    }

    [Fact]
    public void EscOnTheRunningLevelPausesItAndAgainResumesIt()
    {
        using var scene = new GameSceneFixture(playTime: 60);
        scene.Seconds(3f);

        Push(scene, "Esc");
        scene.Settle();
        Assert.IsType<PausePopup>(scene.Top);

        Push(scene, "B");
        scene.Settle();
        Assert.IsType<GamePopup>(scene.Top);
        Assert.True(scene.Game.IsPlaying);
    }

    private static BasePopup Open(GameSceneFixture scene, string opened)
    {
        switch (opened)
        {
            case "settings":
                scene.Popups.ShowSettingsPopup();
                break;
            case "shop":
                scene.Popups.ShowShopPopup();
                break;
            case "rate":
                scene.Popups.ShowRatePopup();
                break;
            default:
                PopupTable.Preview(opened)!.Reach(scene.Game, scene.Popups);
                break;
        }

        scene.Settle();
        return scene.Top!;
    }

    private static void Push(GameSceneFixture scene, string key)
    {
        var input = scene.Level.Engine.Runtime.Input;
        Action<bool> set = key switch
        {
            "Enter" => down => input.SetKey(Key.Enter, down),
            "Esc" => down => input.SetKey(Key.Escape, down),
            "X" => down => input.SetPadButton(PadButton.X, down),
            "B" => down => input.SetPadButton(PadButton.B, down),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
        };
        set(true);
        scene.Level.Step();
        set(false);
        scene.Level.Step();
    }
}

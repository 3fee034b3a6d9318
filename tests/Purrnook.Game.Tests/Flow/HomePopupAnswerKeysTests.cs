/*
 * Plays one launched game per table row: it brings the named popup to the front, sends a single
 * key or pad press through the engine's input and compares the buttons that fired with the one the
 * row expects. Recorders are added to the buttons once the popup is current and before the press,
 * so the list holds only clicks that came after. Push turns the row's key name into input events
 * and steps the engine itself.
 */
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.UI.HomeScene.Gallery;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Flow;

/// Enter, X, Esc and B on each home popup: the button that must answer (none where the popup has no
/// answer a key may guess), the coins never lower and the store never asked.
public sealed class HomePopupAnswerKeysTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string, string, string?> Cases => new()
    {
        { nameof(DailyPopup), "Enter", DailyPopup.ClaimButton },
        { nameof(DailyPopup), "X", DailyPopup.ClaimButton },
        { nameof(DailyPopup), "Esc", BasePopup.CloseButton },
        { nameof(GiftPopup), "B", BasePopup.CloseButton },
        { nameof(ShopPopup), "Enter", null },
        { nameof(ShopPopup), "X", null },
        { nameof(ShopPopup), "Esc", BasePopup.CloseButton },
        { nameof(RemoveAdsPopup), "Enter", null },
        { nameof(RemoveAdsPopup), "B", BasePopup.CloseButton },
        { nameof(GalleryPopup), "Esc", BasePopup.CloseButton },
        { nameof(SettingsPopup), "Enter", null },
        { nameof(SettingsPopup), "X", null },
        { nameof(SettingsPopup), "B", BasePopup.CloseButton },
        { nameof(HomePopup), "Esc", null },
        { nameof(HomePopup), "X", HomePopup.PlayButton },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKeyPressesTheExpectedAnswerAndNeverBuys(string opened, string key, string? expected)
    {
        game.Launch();
        var controller = FlowGame.HomeController()!;
        var type = PopupTable.HomeScene.Single(r => r.Type.Name == opened).Type;
        // HomePopup is taken as current straight after the launch, so only the other popups have
        // to be shown.
        if (type != typeof(HomePopup))
        {
            // The exact type comparison keeps a subclass from matching, and Single throws when the
            // scene holds no such popup or two of them.
            var popup = controller.SceneObject.FindAllInChildren<BasePopup>(includeInactive: true).Single(p => p.GetType() == type);
            controller.Show(popup, true, BasePopupController.ShowAction.DoNothing, null);
            game.Until(() => controller.Current is { IsInteractable: true } top && top.GetType() == type, opened);
        }

        var coins = (double)GameAssets.Current.MoneyValue.Value;
        var pressed = new List<string>();
        // Hidden buttons are recorded too, so a key that fires one out of sight shows up in the
        // list.
        foreach (var button in controller.Current!.SceneObject.FindAllInChildren<RippleButton>(includeInactive: true))
        {
            var name = button.SceneObject.Name;
            button.m_OnClick.Add(() => pressed.Add(name));
        }

        Push(key);
        game.Seconds(0.5f);

        // The whole list is compared, so a second button, or the same one firing twice, fails;
        // null stands for an empty list.
        Assert.Equal(expected == null ? [] : [expected], pressed);
        // A claim may raise the coins, so only a drop fails.
        Assert.True((double)GameAssets.Current.MoneyValue.Value >= coins, $"{key} on {opened} spent coins");
        Assert.DoesNotContain(EngineObject.FindAll<Canvas>(), c => c.SceneObject.Name == "Sample Store" && c.SceneObject.ActiveInHierarchy);
    }

    private void Push(string key)
    {
        var input = game.Engine.Runtime.Input;
        Action<bool> set = key switch
        {
            "Enter" => down => input.SetKey(Key.Enter, down),
            "Esc" => down => input.SetKey(Key.Escape, down),
            "X" => down => input.SetPadButton(PadButton.X, down),
            "B" => down => input.SetPadButton(PadButton.B, down),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
        };
        set(true);
        // Down and up each get a frame of their own, so the engine sees a press and then a
        // release.
        game.Engine.Step(1, FlowGame.Frame);
        set(false);
        game.Engine.Step(1, FlowGame.Frame);
    }
}

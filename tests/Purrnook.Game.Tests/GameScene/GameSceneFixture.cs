using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Ads;
using Purrnook.Game.Tests.Ads;
using Purrnook.Game.Tests.Level;
using Purrnook.Platform;
using Purrnook.Platform.Ads;
using Purrnook.Testing;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.GameScene;

/// The real game scene with its interface, over a test room, with the ad and analytics objects of
/// the first scene installed. Ads are switched off unless asked for, so the ad manager grants rewards at
/// once, as the game does when ads are off; with <c>adsThatNeverFill</c> no rewarded ad is ever ready.
/// Analytics events are kept for the test to read.
public sealed class GameSceneFixture : IDisposable
{
    public GameSceneFixture(int playTime = 100, int maxLevel = 2, int currentLevel = 1, int coins = 100, Action<LevelFixture>? before = null, bool adsThatNeverFill = false, Purrnook.Game.Gameplay.Rooms.RoomFile? room = null)
    {
        Level = new LevelFixture(room, playTime: playTime, maxLevel: maxLevel);
        Level.Assets.CurrentLevel.Value = currentLevel;
        Level.Assets.MoneyValue.Value = coins;
        var settings = Ads.TestAdSettings.NeverFilling(showAds: adsThatNeverFill);
        Services = AdsRuntime.Install(Level.Engine.Runtime, settings, new PendingLoads(Level.Engine.Runtime), new ManualAdPresenter(), new HeldConsentPresenter());
        Level.Engine.Spawn(() =>
        {
            AdsObjects.Build();
            return new SceneObject("first scene");
        });
        before?.Invoke(Level);
        Level.Start();
        Level.Step(30);
    }

    public LevelFixture Level { get; }

    public PlatformServices Services { get; }

    public GameController Game => Level.Game;

    public GamePopup Hud => GamePopup.Instance!;

    public GamePopupController Popups => GamePopupController.Instance!;

    public BasePopup? Top => Popups.Current;

    public T Popup<T>()
        where T : BasePopup => Popups.GetPopup<T>();

    public List<string> Events => Services.Analytics.Recent.Select(e => e.Name).ToList();

    public int Coins => (int)Level.Assets.MoneyValue.Value.Value;

    public void Seconds(float seconds) => Level.Seconds(seconds);

    /// Lets a popup's show animation finish so it takes presses.
    public void Settle() => Level.Step(30);

    /// Presses and releases the pointer on a button, as a mouse click would.
    public void Click(Component button)
    {
        var centre = button.RectTransform.WorldRect.Center;
        Level.Engine.Runtime.Input.SetPointer(centre, true);
        Level.Step();
        Level.Engine.Runtime.Input.SetPointer(centre, false);
        Level.Step();
    }

    public RectTransform Find(BasePopup popup, string name) =>
        (RectTransform)(FindIn(popup.Transform, name) ?? throw new InvalidOperationException($"'{popup.Name}' has no '{name}'."));

    public void Dispose() => Level.Dispose();

    private static Transform? FindIn(Transform node, string name)
    {
        if (node.SceneObject.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            if (FindIn(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}

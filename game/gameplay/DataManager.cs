using _Root.Scripts.Pattern;
using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Game.Economy;
using Tarnvel.Events;
using Tarnvel.Scripts.Sound;
using Tarnvel.Variables;

namespace Dev.Scripts.GamePlay;

/// The hub every scene reaches for the game's shared variables, the scene-change and coin-flight
/// channels and the sound table. It lives across scene loads.
public class DataManager : MonoSingleton<DataManager>
{
    public SoundManager SoundManager = null!;
    public IntegerVariable CurrentLevel = null!;
    public IntegerVariable MaxLevel = null!;
    public IntegerVariable StarCount = null!;
    public IntegerVariable StarReward = null!;
    public ShortDoubleVariable MoneyValue = null!;

    // raises: the loading screen listens and performs the scene change
    public LoadingScreenEvent LoadingScreenEvent = null!;

    // raises: the coin counter listens and flies the coins
    public FlyCoinEvent FlyCoinEvent = null!;

    public IntegerVariable HintValue = null!;
    public IntegerVariable FreezeValue = null!;
    public IntegerVariable CompassValue = null!;

    /// The level a test build opens up to.
    public const int TestMaxLevel = 20;

    protected override void OnCreated()
    {
        Scenes.KeepAlive(SceneObject);
        // Progress above the test ceiling is the player's: keep it.
        if (RootManager.Instance is { isTest: true } && MaxLevel.Value < TestMaxLevel)
        {
            MaxLevel.Value = TestMaxLevel;
        }

        // The hub is made once per run: a win popup the last run closed unclaimed is paid now.
        UnclaimedWinReward.PayInto(MoneyValue);
    }

    public void LoadHome()
    {
        LoadingScreenEvent.Raise(new LoadingScreenData { IsLaunching = true, Scene = "HomeScene", MinLoadTime = 4 });
        SoundBG.Instance?.PlayAudio(SoundManager.HomeBG1);
    }

    public void LoadGame() =>
        LoadingScreenEvent.Raise(new LoadingScreenData { IsLaunching = true, Scene = "GameScene", MinLoadTime = 4 });
}

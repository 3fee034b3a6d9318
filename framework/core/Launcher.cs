using Purrnook.Engine;
using Tarnvel.Events;

namespace Tarnvel.Core;

/// The first scene's launcher: after the base start-up it asks the loading screen to launch the game.
public class Launcher : BaseLauncher
{
    // raises: the persistent loading screen listens and performs the launch into the game scene
    public LoadingScreenEvent loadingScreenEvent = null!;

    protected override void OnFirstFrame() => Initialize();

    public override void Initialize()
    {
        base.Initialize();
        Time.TargetFrameRate = 60;
        loadingScreenEvent.Raise(new LoadingScreenData
        {
            IsLaunching = true,
            Scene = "GameScene",
            MinLoadTime = 4,
            LaunchCondition = null,
        });
    }
}

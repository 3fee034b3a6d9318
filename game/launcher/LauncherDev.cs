using Purrnook.Engine;
using Tarnvel.Core;
using Tarnvel.Events;

namespace Dev.Scripts.Launcher;

/// A launcher for development scenes (previews of one screen): the framework start-up at 60 frames a second.
public class LauncherDev : BaseLauncher
{
    public LoadingScreenEvent loadingScreenEvent = null!;

    protected override void OnFirstFrame() => Initialize();

    public override void Initialize()
    {
        base.Initialize();
        Time.TargetFrameRate = 60;
    }
}

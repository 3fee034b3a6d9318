namespace Tarnvel.Events;

/// A request to the loading screen: which scene, how long at least, and in which style.
public class LoadingScreenData
{
    /// True for the launch at application start, false for a scene change.
    public bool IsLaunching;
    public string Scene = "";
    public float MinLoadTime;

    /// Once loading has finished, activation waits until this returns true; null waits for nothing.
    public Func<bool>? LaunchCondition;
}

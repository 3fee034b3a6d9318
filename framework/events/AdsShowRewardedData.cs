namespace Tarnvel.Events;

/// The four outcomes a rewarded-ad request reports back.
public class AdsShowRewardedData
{
    public Action? OnAvailable;
    public Action? OnNotAvailable;
    public Action? OnCompleted;
    public Action? OnClosed;
}

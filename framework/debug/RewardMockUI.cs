using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;

namespace Tarnvel.DebugUtils;

/// The placeholder rewarded ad: completing it raises the reward channel before the close channel;
/// cancelling raises only the close channel.
public class RewardMockUI : Component
{
    public Image image = null!;

    // raises: the ad screens listen; complete grants the reward, close ends the ad
    public Event adsCompleteRewardMockEvent = null!;
    public Event adsCloseRewardMockEvent = null!;

    protected override void OnEnabled() => image.SceneObject.SetActive(false);

    public void OnShow() => image.SceneObject.SetActive(true);

    public void OnComplete()
    {
        image.SceneObject.SetActive(false);
        adsCompleteRewardMockEvent.Raise();
        adsCloseRewardMockEvent.Raise();
    }

    public void OnCancel()
    {
        image.SceneObject.SetActive(false);
        adsCloseRewardMockEvent.Raise();
    }
}

using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Ads.Screens;

/// The changing parts of one full-screen sample ad: its title, who served it, the line under the
/// timer, the close button, and for the rewarded ad the countdown ring and number.
public class AdScreenParts : Component
{
    public LocalizedText Title = null!;
    public LocalizedText Network = null!;
    public LocalizedText Status = null!;
    public Button Close = null!;
    public Image? Ring;
    public Text? Number;

    public void Fill(AdView view, string titleKey)
    {
        Title.Show(titleKey);
        Network.Show(view.Personalised ? "ads.network.personalised" : "ads.network.general", view.Network);
    }
}

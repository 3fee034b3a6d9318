using Purrnook.Engine;

namespace Dev.Scripts.Full_Ads;

/// A shop item bound to one catalogue entry. Only the hosting screen's analytics prefix exists yet;
/// the purchase itself comes with the shop.
public class IAPPackage : Component
{
    /// Prefix of a package's default analytics event name, set by the screen that opens the shop.
    public static string EventNamePrefix = "";
}

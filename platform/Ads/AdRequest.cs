namespace Purrnook.Platform.Ads;

/// A request to the direct network; the default one asks for any ad.
public sealed class AdRequest
{
}

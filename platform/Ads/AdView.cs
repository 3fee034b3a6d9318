namespace Purrnook.Platform.Ads;

/// What a placeholder ad shows: its format, the network that served it, whether it may be personalised
/// (the player's consent), the revenue it reports; <see cref="Clicked"/> reaches the serving network.
public sealed record AdView(AdFormat Format, string Network, bool Personalised, double Revenue, Action? Clicked = null);

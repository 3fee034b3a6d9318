namespace Purrnook.Platform.Ads;

/// The direct network's paid-impression value: micros of the currency and its ISO code.
public sealed record AdValue(long Value, string CurrencyCode);

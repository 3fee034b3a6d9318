namespace Purrnook.Platform.Attribution;

/// One ad-revenue report: who served it, how much, in which currency, and where (optional).
public sealed record AdRevenue(string? Source, double? Revenue, string? Currency, string? Placement = null, string? Network = null);

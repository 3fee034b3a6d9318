namespace Purrnook.Platform.Ads;

/// The mediation network's description of one impression.
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);

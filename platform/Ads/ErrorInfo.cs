namespace Purrnook.Platform.Ads;

/// Why a mediation load or display failed; <see cref="Code"/> is the error-code name.
public sealed record ErrorInfo(string Code, string Message);

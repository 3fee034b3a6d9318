namespace Purrnook.Platform.Localization;

/// One interface language: its code ("pt-BR") and its own name for itself ("Português (Brasil)").
public sealed record Locale(string Code, string NativeName);

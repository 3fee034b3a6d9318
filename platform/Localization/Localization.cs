using Purrnook.Engine;
using Purrnook.Engine.Localization;

namespace Purrnook.Platform.Localization;

/// The localisation service of the running game. It switches the string tables (and with them the
/// fonts, which follow the language) and becomes ready on the frame after it is first asked for, the
/// way a service that loads its tables would.
public static class LocalizationSettings
{
    private static LocalizationService? service;
    private static Runtime? owner;

    public static LocalizationService Service
    {
        get
        {
            if (service == null || owner != Runtime.Current)
            {
                var runtime = Runtime.Current ?? throw new InvalidOperationException("Localisation needs a running runtime.");
                var fresh = new LocalizationService(Strings.SetLanguage, Strings.Language);
                service = fresh;
                owner = runtime;
                runtime.Post(() => fresh.MarkReady());
            }

            return service;
        }
    }
}

using Purrnook.Engine;

namespace Tarnvel.Utils;

public static class StoreUtils
{
    /// Opens this application's store page in the desktop's browser. The identifier comes from the
    /// build, and the engine opens only web addresses, so nothing here can start another program.
    public static void OpenStore() => App.OpenUrl(ToolkitSettings.StoreUriPrefix + Uri.EscapeDataString(App.Identifier));
}

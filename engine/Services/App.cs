using Purrnook.Engine.Services;

namespace Purrnook.Engine;

/// Game code's view of the application and device.
public static class App
{
    public static string Identifier => Runtime.Require().App.Identifier;

    public static string Version => Runtime.Require().App.Version;

    public static string Platform => Runtime.Require().App.Platform;

    public static DeviceLanguage Language => Runtime.Require().App.Language;

    public static string LanguageCode => Runtime.Require().App.LanguageCode;

    public static NetworkReachability Reachability => Runtime.Require().App.Reachability;

    /// The folder for the saved game and its sibling files.
    public static string DataFolder => Runtime.Require().Folders.Data;

    /// True while a runtime runs and has not begun quitting.
    public static bool IsPlaying => Runtime.Current is { IsQuitting: false };

    public static bool OpenUrl(string address) => Runtime.Require().App.OpenUrl(address);

    /// Asks the host to close after this frame.
    public static void Quit() => Runtime.Require().QuitRequested = true;
}

using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;
using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Services;

/// Facts about the application and the device, and the one way out to the desktop (opening an address).
public sealed class AppServices
{
    private static readonly HashSet<string> OpenableSchemes = ["http", "https", "mailto"];

    private readonly RuntimeOptions options;

    internal AppServices(RuntimeOptions options)
    {
        this.options = options;
        var assembly = typeof(AppServices).Assembly;
        Identifier = IdentifierOf(options.App);
        ProductName = Metadata(assembly, "ProductName") ?? options.App.Name;
        Version = (assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0").Split('+')[0];
        LanguageCode = DeviceLocale.Read(options.Environment, options.Language);
        Language = DeviceLocale.ToLanguage(LanguageCode);
    }

    /// The package identifier from the build settings.
    public string Identifier { get; }

    /// <see cref="Identifier"/> before a runtime exists (a window opened beside the runtime's start).
    public static string IdentifierOf(AppIdentity app) => Metadata(typeof(AppServices).Assembly, "ApplicationIdentifier") ?? app.Folder;

    public string ProductName { get; }

    public string Version { get; }

    public string Platform => OperatingSystem.IsLinux() ? "Linux" : Environment.OSVersion.Platform.ToString();

    /// The device locale as a language code with an optional region: "ko", "pt-BR", "en".
    public string LanguageCode { get; }

    public DeviceLanguage Language { get; }

    public NetworkReachability Reachability
    {
        get
        {
            if (options.Reachability != null)
            {
                return options.Reachability();
            }

            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    /// Hands an http, https or mailto address to the desktop's default handler. Anything else is refused
    /// with a warning: the address never reaches a shell, and no other scheme can start a program.
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !OpenableSchemes.Contains(uri.Scheme))
        {
            EngineLog.Warning($"Refused to open '{address}': only http, https and mailto addresses are opened.");
            return false;
        }

        if (options.UrlOpener != null)
        {
            options.UrlOpener(uri);
            return true;
        }

        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    private static string? Metadata(Assembly assembly, string key) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value;
}

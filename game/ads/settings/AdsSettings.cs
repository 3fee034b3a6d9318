using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Ads.Settings;

/// Every ad, analytics and remote-configuration setting of the build, read from one file
/// (settings/ads.json in the content folder). Nothing here carries a real value of its own: a
/// missing or unreadable file leaves ads switched off and says so once.
public sealed class AdsSettings
{
    public const string FileName = "ads.json";

    /// The settings are a few kilobytes; a file far past this is not ours.
    public const long MaxFileBytes = 1 << 20;

    public BuildSwitches build = new();
    public AdUnitSettings adConfig = new();
    public DirectAdUnits direct = new();
    public AttributionSettings attribution = new();
    public NetworkSimulation mediationNetwork = new();
    public NetworkSimulation directNetwork = new();
    public PlaceholderSettings placeholder = new();
    public RemoteConfigSettings remoteConfig = new();
    public ConnectivitySettings connectivity = new();
    public ConsentSettings consent = new();
    public AnalyticsSettings analytics = new();

    public static string DefaultPath => Path.Combine(ContentFolder.Locate(), "settings", FileName);

    public static AdsSettings Load(string? path = null)
    {
        path ??= DefaultPath;
        string? text = null;
        try
        {
            var read = BoundedFile.Read(path, MaxFileBytes);
            text = read.IsRead ? read.Text : throw new IOException(read.Problem ?? "the file does not exist");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Ad settings not read from {path} ({e.Message}); ads are switched off.");
            return new AdsSettings();
        }

        var settings = Json.FromJson(text, Purrnook.Game.Files.RecordsJson.Default.AdsSettings);
        if (settings == null)
        {
            EngineLog.Error($"Ad settings in {path} are not valid JSON; ads are switched off.");
            return new AdsSettings();
        }

        return settings;
    }

    /// The same settings with both networks never filling, for the "no fill" run.
    public AdsSettings WithNoFill()
    {
        var copy = (AdsSettings)MemberwiseClone();
        copy.mediationNetwork = mediationNetwork with { FillRate = 0 };
        copy.directNetwork = directNetwork with { FillRate = 0 };
        return copy;
    }
}

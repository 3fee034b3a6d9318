using System.Globalization;
using System.Text.Json;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Platform.Network;

namespace Purrnook.Platform.RemoteConfig;

/// The remote configuration stand-in. Defaults are registered, a fetch reads a flat JSON object of
/// key to value from the configured source on a worker thread, activation makes the fetched values the
/// ones readers get. A missing, unreachable or malformed source fails the fetch with one warning; the
/// values in force (defaults or the last activated ones) stay.
public sealed class RemoteConfigService(RemoteConfigSource source)
{
    private readonly object gate = new();
    private Dictionary<string, string> defaults = [];
    private Dictionary<string, string> active = [];
    private Dictionary<string, string>? fetched;

    /// The service of the current runtime, as readers across the game ask for it.
    public static RemoteConfigService DefaultInstance => PlatformServices.Current.RemoteConfig;

    public ConfigInfo Info { get; private set; } =
        new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTimeOffset.MinValue, DateTimeOffset.MinValue);

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (gate)
            {
                return [.. defaults.Keys.Union(active.Keys)];
            }
        }
    }

    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        // Nothing here waits on a device or the network, so it completes at once.
        var converted = values.ToDictionary(p => p.Key, p => Text(p.Value));
        lock (gate)
        {
            defaults = converted;
        }

        return Task.CompletedTask;
    }

    /// The cache expiration is accepted for the caller's sake; the stand-in always reads the source.
    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(async () =>
    {
        try
        {
            var values = Parse(await Read().ConfigureAwait(false));
            lock (gate)
            {
                fetched = values;
                Info = Info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = DateTimeOffset.UtcNow };
            }
        }
        catch (Exception e) when (e is HttpFetchException or IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            lock (gate)
            {
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            }

            // No configuration file is the desktop's ordinary state, not a fault worth a warning each start.
            var line = $"Remote configuration not fetched ({e.Message}); keeping the values in force.";
            if (e is FileNotFoundException or DirectoryNotFoundException)
            {
                EngineLog.Debug(line);
            }
            else
            {
                EngineLog.Warning(line);
            }

            throw new RemoteConfigException(e.Message);
        }
    });

    /// True when fetched values were made active; false when there was nothing new.
    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched == null)
            {
                return Task.FromResult(false);
            }

            active = fetched;
            fetched = null;
            return Task.FromResult(true);
        }
    }

    public RemoteValue GetValue(string key)
    {
        lock (gate)
        {
            return active.TryGetValue(key, out var remote) ? new RemoteValue(remote, ValueSource.RemoteValue)
                : defaults.TryGetValue(key, out var local) ? new RemoteValue(local, ValueSource.DefaultValue)
                : new RemoteValue("", ValueSource.StaticValue);
        }
    }

    private async Task<string> Read()
    {
        if (!string.IsNullOrWhiteSpace(source.Address))
        {
            return await HttpFetch.GetStringAsync(source.Address, source.Timeout).ConfigureAwait(false);
        }

        if (string.IsNullOrWhiteSpace(source.File))
        {
            throw new FormatException("no server file or address is configured");
        }

        var read = BoundedFile.Read(source.File, HttpFetch.MaxBytes);
        return read.Outcome switch
        {
            FileReadOutcome.Read => read.Text,
            FileReadOutcome.Missing => throw new FileNotFoundException($"{source.File} does not exist"),
            _ => throw new FormatException($"{source.File} is not read: {read.Problem}"),
        };
    }

    private static Dictionary<string, string> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the server values are not a JSON object");
        }

        var values = new Dictionary<string, string>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString()!,
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Number => property.Value.GetRawText(),
                _ => throw new FormatException($"the value of \"{property.Name}\" is not a string, number or bool"),
            };
        }

        return values;
    }

    private static string Text(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

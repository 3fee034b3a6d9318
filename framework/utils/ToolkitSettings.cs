using System.Reflection;

namespace Tarnvel.Utils;

/// Build settings the toolkit reads (set in Directory.Build.props), with the same values as fallback.
public static class ToolkitSettings
{
    public static string StoreUriPrefix { get; } = Read("StoreUriPrefix") ?? "https://play.google.com/store/apps/details?id=";

    public static string PlaceholderImageHost { get; } = Read("PlaceholderImageHost") ?? "https://picsum.photos";

    private static string? Read(string key) =>
        typeof(ToolkitSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value;
}

namespace Tarnvel.Utils;

/// Kept for the toolkit's shape; it has no members yet.
public static class AssetUtils
{
}

namespace _Root.Scripts.Pattern;

/// Kept for the pattern library's shape; it has no members yet.
public static class Helper
{
}

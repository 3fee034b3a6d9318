/*
 * Shares names and whole-number settings as compile-time constants; formatting LevelFormat with 7
 * gives "Level7".
 */
namespace _Root.Scripts.Pattern;

public static class Constants
{
    public const string Config = "config";
    public const string LevelFormat = "Level{0}";
    public const int MaxTimeShowRating = 3;
    public const int ShowRatingInterval = 3;
    public const int HintShowInterval = 1;
    public const int SkipShowInterval = 3;
}

namespace _Root.Scripts.Pattern;

/// Engine tags the scenes use.
public static class TagName
{
    public const string Hand = "hand";
    public const string Chainsaw = "Chainsaw";
    public const string Coin = "Coin";
    public const string Player = "Player";
}

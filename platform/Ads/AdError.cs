namespace Purrnook.Platform.Ads;

/// A failure of the direct network, as the text it gives.
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

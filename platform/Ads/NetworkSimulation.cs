namespace Purrnook.Platform.Ads;

/// How a simulated ad network behaves: every load takes a latency drawn between the two bounds (real
/// seconds) and fills with the given probability; each impression pays a revenue drawn between the bounds.
public sealed record NetworkSimulation
{
    public string Name { get; init; } = "Sample network";

    public float MinLatency { get; init; } = 0.5f;

    public float MaxLatency { get; init; } = 2f;

    public double FillRate { get; init; } = 0.9;

    public double MinRevenue { get; init; } = 0.0005;

    public double MaxRevenue { get; init; } = 0.02;
}

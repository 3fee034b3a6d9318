namespace Purrnook.Platform.Ads;

/// The network's dice: latency, fill and revenue, from one seeded source so a run can be replayed.
public sealed class SimulatedFill(NetworkSimulation simulation, int seed)
{
    private readonly Random random = new(seed);

    // settable so a run can watch a network go dry and come back
    public NetworkSimulation Simulation { get; set; } = simulation;

    public float NextLatency() =>
        Simulation.MinLatency + (float)random.NextDouble() * MathF.Max(0f, Simulation.MaxLatency - Simulation.MinLatency);

    public bool NextFills() => random.NextDouble() < Simulation.FillRate;

    public double NextRevenue() =>
        Math.Round(Simulation.MinRevenue + random.NextDouble() * Math.Max(0.0, Simulation.MaxRevenue - Simulation.MinRevenue), 6);
}

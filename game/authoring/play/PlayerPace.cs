namespace Purrnook.Authoring.Play;

/// The two people the play times are measured for: a quick one (1.2 s of looking before each pick-up,
/// brisk drags) and a slow one (3 s, unhurried drags); and the rule a level's play time follows from them.
public sealed record PlayerPace(string Name, float ThinkSeconds, float TravelUnitsPerSecond)
{
    public static PlayerPace Quick { get; } = new("quick", 1.2f, 12f);

    public static PlayerPace Slow { get; } = new("slow", 3f, 6f);

    public static PlayerPace? Named(string name) => name == Quick.Name ? Quick : name == Slow.Name ? Slow : null;

    /// The play time the table's rule asks for: the quick player keeps more than half (2.3 × quick), the
    /// slow one wins with a fifth to spare (1.2 × slow), rounded up to 5 s.
    public static int RuleSeconds(float quick, float slow) => (int)(MathF.Ceiling(MathF.Max(2.3f * quick, 1.2f * slow) / 5f) * 5f);

    public void Apply(LevelAutoplayer player)
    {
        player.ThinkSeconds = ThinkSeconds;
        player.TravelUnitsPerSecond = TravelUnitsPerSecond;
    }
}

namespace Purrnook.Game.Authoring.Play;

/// The two people the play times are measured for: a quick one (1.2 s of looking before each pick-up,
/// brisk drags) and a slow one (3 s, unhurried drags); and the rule a level's play time follows from them.
public sealed record PlayerPace(string Name, float ThinkSeconds, float TravelUnitsPerSecond)
{
    public static PlayerPace Quick { get; } = new("quick", 1.2f, 12f);

    public static PlayerPace Slow { get; } = new("slow", 3f, 6f);

    public static PlayerPace? Named(string name) => name == Quick.Name ? Quick : name == Slow.Name ? Slow : null;

    /// The most of a level's play time the slow player may use. A cosy game is lost by people a little
    /// slower than that player only if the room's clock leaves them almost nothing to spare.
    public const float SlowShare = 0.7f;

    /// The play time the table's rule asks for: the quick player keeps more than half (2.3 × quick), the
    /// slow one uses at most <see cref="SlowShare"/> of it, rounded up to 5 s.
    public static int RuleSeconds(float quick, float slow) => (int)(MathF.Ceiling(MathF.Max(2.3f * quick, slow / SlowShare) / 5f) * 5f);

    /// Null when the slow player's run fits the play time with room to spare; else what is wrong with it.
    /// A run the slow player lost (no seconds) is refused as well.
    public static string? SlowProblem(int playTime, float? slowSeconds)
    {
        if (slowSeconds is not { } slow)
        {
            return $"{playTime} s: the slow player does not win in it";
        }

        var share = slow / playTime;
        return share <= SlowShare
            ? null
            : FormattableString.Invariant($"{playTime} s: the slow player needs {slow:0.0} s of it ({share:P0}), more than {SlowShare:P0}; give it at least {MathF.Ceiling(slow / SlowShare / 5f) * 5f:0} s");
    }

    public void Apply(LevelAutoplayer player)
    {
        player.ThinkSeconds = ThinkSeconds;
        player.TravelUnitsPerSecond = TravelUnitsPerSecond;
    }
}

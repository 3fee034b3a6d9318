namespace Purrnook.Game.Authoring.Play;

/// How an autoplayed level ended: decided or not, the seconds of game time from the first tap on the
/// box to the decision, and what the player did on the way.
public sealed record AutoplayResult(bool Won, bool Lost, float Seconds, int Placed, int Zones, int Taps, int Drags, int MissedDrops, int StarsEarned)
{
    public bool Decided => Won || Lost;

    public override string ToString() =>
        (Won ? "won" : Lost ? "lost" : "undecided") +
        $" in {Seconds:0.0} s: {Placed}/{Zones} placed, {Taps} taps, {Drags} drags ({MissedDrops} missed), {StarsEarned} stars";
}

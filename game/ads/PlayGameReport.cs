/// What the play-game and restart events tell about the level being played, gathered by the level's
/// own code: the current level, the four booster-use counters, placed items against zones, and the
/// seconds played.
public readonly record struct PlayGameReport(int Level, int ReviveCount, int HintCount, int FreezeCount, int CompassCount, int Placed, int Zones, int PlayTime)
{
    public string Progress => Placed + "/" + Zones;
}

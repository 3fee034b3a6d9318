namespace Purrnook.Game.Ads;

/// What the play-game and restart events tell about the level being played: the current level, the
/// four booster-use counters, placed items against zones ("3/10"), and the seconds played.
public readonly record struct PlayGameReport(int Level, int ReviveCount, int HintCount, int FreezeCount, int CompassCount, string Progress, int PlayTime);

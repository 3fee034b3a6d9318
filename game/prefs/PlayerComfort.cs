using Purrnook.Game.Authoring;

namespace Purrnook.Game.Prefs;

/// The player's comfort settings as one place every piece of the game can read: reduced motion (no
/// bobbing, swaying or camera drift, shorter flights) and relaxed play (no countdown). Both are saved
/// with the game and read live, so a change in the settings applies at the next motion or level.
public static class PlayerComfort
{
    /// How much shorter a flight is with reduced motion.
    public const float ShortFlight = 0.4f;

    public static bool ReducedMotion => Purrnook.Engine.Runtime.Current != null && GameAssets.Current.ReducedMotion.Value;

    public static bool RelaxedPlay => Purrnook.Engine.Runtime.Current != null && GameAssets.Current.RelaxedPlay.Value;

    /// A flight's seconds as the player wants them.
    public static float Flight(float seconds) => ReducedMotion ? seconds * ShortFlight : seconds;
}

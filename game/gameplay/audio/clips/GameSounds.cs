using Purrnook.Engine.Audio;

namespace Purrnook.Game.Gameplay.Audio.Clips;

/// The game's sounds, all synthesised by our own code: ten short effects and two music loops, by
/// the names the sound table uses. Every call renders the clip afresh, always to the same samples;
/// callers keep the clip (the sound table makes each once).
public static class GameSounds
{
    public static IReadOnlyList<string> Names { get; } =
        ["pop", "pickup", "settle", "win", "lose", "click", "whoosh", "nothere", "tick", "music_home", "music_game"];

    public static AudioClip Create(string name) => name switch
    {
        "pop" => Effects.Pop(),
        "pickup" => Effects.Pickup(),
        "settle" => Effects.Settle(),
        "win" => Effects.Win(),
        "lose" => Effects.Lose(),
        "click" => Effects.Click(),
        "whoosh" => Effects.Whoosh(),
        "nothere" => Effects.NotHere(),
        "tick" => Effects.Tick(),
        "music_home" => HomeMusic.Create(),
        "music_game" => GameMusic.Create(),
        _ => throw new ArgumentException($"There is no game sound named '{name}'; the names are {string.Join(", ", Names)}.", nameof(name)),
    };
}

namespace Purrnook.Game.Gameplay.Level;

/// A chapter of the level map as the home screen reads it: levels <see cref="First"/> to
/// <see cref="Last"/> (1-based, inclusive) under one title from the string tables.
[Serializable]
public class LevelChapter
{
    public int First;
    public int Last;
    public string Title = "";
}

namespace Tarnvel.DataStorage;

/// The end of a <see cref="GameData.DeferSaves"/> scope: disposing it writes what the scope held back.
public readonly struct SaveScope : IDisposable
{
    public void Dispose() => GameData.EndDeferral();
}

using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.LevelSystem;

/// One level of the sequence: its template and its place in the list (and the place it shows as).
public class LevelData : BaseSO
{
    public Template levelPrefab = null!;

    public Template LevelPrefab => levelPrefab;

    public int Index { get; set; }

    public int DisplayIndex { get; set; }

    public void Initialize(int index)
    {
        Index = index;
        DisplayIndex = index;
    }
}

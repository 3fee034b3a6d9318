using Purrnook.Engine;

namespace Tarnvel.EditorUtils;

/// An authoring aid: holds the template that selected objects are to be replaced with. It does nothing
/// at run time.
public class PrefabReplacer : Component
{
    public Template? prefab;
}

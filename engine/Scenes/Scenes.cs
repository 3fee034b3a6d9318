namespace Purrnook.Engine;

/// Scene loading for game code. Loads are single: every object outside the keep-alive scene is destroyed.
public static class Scenes
{
    public static Scene Active => Runtime.Require().World.Active;

    public static IReadOnlyList<Scene> Loaded => Runtime.Require().World.Loaded;

    /// The scene of objects kept alive across loads (not in <see cref="Loaded"/>).
    public static Scene KeepAliveScene => Runtime.Require().World.KeepAliveScene;

    public static void Register(SceneDefinition definition) => Runtime.Require().SceneLoader.Register(definition);

    public static bool IsRegistered(string name) => Runtime.Require().SceneLoader.IsRegistered(name);

    /// Loads at the end of the current frame (at once between frames). False, with a log error, for an unknown name.
    public static bool Load(string name) => Runtime.Require().SceneLoader.Load(name);

    /// Starts a background load; null, with a log error, for an unknown name.
    public static SceneLoad? LoadAsync(string name) => Runtime.Require().SceneLoader.LoadAsync(name);

    /// Makes a root object a root of the active scene, e.g. to take it out of the keep-alive scene again.
    public static void MoveToActive(SceneObject root) => Runtime.Require().World.MoveToActive(root);

    /// Moves the object's whole tree into the keep-alive scene, so single loads leave it alone.
    public static void KeepAlive(SceneObject target) => Runtime.Require().World.KeepAlive(target);
}

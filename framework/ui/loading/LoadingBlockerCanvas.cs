/*
 * Keeps one blocker in a static field, claimed by the first OnCreated or found by the Instance
 * getter, and hides it until Show is called.
 */
using Purrnook.Engine;

namespace Tarnvel.UI;

/// A full-screen input blocker with one live instance for the whole run.
public class LoadingBlockerCanvas : Component
{
    private static LoadingBlockerCanvas? instance;

    public static LoadingBlockerCanvas? Instance
    {
        get
        {
            if (!instance.IsLive())
            {
                // Inactive objects are searched too, since a hidden blocker is inactive. With none
                // loaded the result is null.
                instance = EngineObject.FindFirst<LoadingBlockerCanvas>(includeInactive: true);
                instance?.Hide();
            }

            return instance;
        }
    }

    protected override void OnCreated()
    {
        if (!instance.IsLive())
        {
            instance = this;
            Hide();
            Scenes.KeepAlive(SceneObject);
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        // A destroyed duplicate must not clear the reference to the live blocker.
        if (instance == this)
        {
            instance = null;
        }
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}

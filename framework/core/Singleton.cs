using Purrnook.Engine;

/// A plain component with one instance per type: the first created stays and runs <see cref="Init"/>;
/// a later one destroys its object at the end of the frame.
public class Singleton<T> : Component
    where T : Singleton<T>
{
    public static T? Instance;

    public virtual void Init() { }

    protected override void OnCreated()
    {
        if (!Instance.IsLive())
        {
            Instance = (T)this;
            Init();
        }
        else if (Instance != this)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

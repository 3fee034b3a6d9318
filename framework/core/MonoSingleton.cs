using Purrnook.Engine;
using Tarnvel.Core;

namespace _Root.Scripts.Pattern;

/// A framework component with one instance per type. Reading <see cref="Instance"/> finds a live one in
/// the loaded scenes or makes a "Temp Instance of ..." object; a second instance destroys its own object
/// at once. Once the application starts quitting, no new instance is made.
public abstract class MonoSingleton<T> : BaseMono
    where T : MonoSingleton<T>, new()
{
    private static T? m_Instance;
    private static Runtime? shuttingDownRuntime;

    // The flag belongs to the run that quit; a new run (as in tests) starts without it.
    private static bool shuttingDown => shuttingDownRuntime != null && shuttingDownRuntime == Runtime.Current;

    public static T Instance
    {
        get
        {
            if (!m_Instance.IsLive() && !shuttingDown && App.IsPlaying)
            {
                m_Instance = EngineObject.FindFirst<T>();
                if (m_Instance == null)
                {
                    var holder = new SceneObject("Temp Instance of " + typeof(T).FullName);
                    m_Instance = holder.Add<T>();
                }
            }

            return m_Instance!;
        }
    }

    protected override void OnCreated()
    {
        if (!m_Instance.IsLive())
        {
            m_Instance = (T)this;
        }
        else if (m_Instance != this)
        {
            DestroyNow(SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        if (m_Instance == this)
        {
            m_Instance = null;
        }
    }

    protected override void OnApplicationQuit()
    {
        m_Instance = null;
        shuttingDownRuntime = Runtime.Current;
    }
}

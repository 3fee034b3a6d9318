using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Tarnvel.Core;
using Tarnvel.DebugUtils;

namespace Tarnvel.ObjectPooling;

/// Reusable instances of templates. Spawning takes the oldest parked instance (making one if none is
/// parked); despawning parks it again, inactive, under a "Pool" holder that survives scene loads.
/// An instance the pool made is always either active or parked, never both.
public class Pools : BaseSO
{
    public PoolData[] poolDatas = [];

    private Dictionary<Template, Queue<SceneObject>> waitPool = [];
    private LinkedList<SceneObject> activePool = new();
    private Transform container = null!;
    private bool initialized;

    public override void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        waitPool = [];
        activePool = new LinkedList<SceneObject>();
        var holder = new SceneObject("Pool");
        container = holder.Transform;
        Scenes.KeepAlive(holder);
        PreSpawn();
    }

    /// Null only when the template itself failed to build (that failure is already logged).
    public SceneObject? Spawn(Template template, Transform? parent = null, bool initialize = true)
    {
        var queue = QueueOf(template);
        if (queue.Count == 0 && !SpawnNew(template))
        {
            return null;
        }

        var instance = queue.Dequeue();
        instance.Transform.SetParent(parent, keepWorld: true);
        if (parent == null)
        {
            // Out of the holder's kept-alive scene, so it lives and dies with the active scene.
            Scenes.MoveToActive(instance);
        }

        instance.SetActive(true);
        if (initialize)
        {
            Initialize(instance);
        }

        activePool.AddLast(instance);
        return instance;
    }

    /// Null only in a release build, after the misuse was logged: debug builds throw when the template
    /// built nothing or its root lacks <typeparamref name="T"/>.
    public T? Spawn<T>(Template<T> type, Transform? parent = null, bool initialize = true)
        where T : Component
    {
        var made = Spawn((Template)type, parent, initialize)?.Get<T>();
        if (made == null)
        {
            Misuse.Report($"The pool found no {typeof(T).Name} to spawn from {type}.");
        }

        return made;
    }

    public void DeSpawn(SceneObject go, bool destroy = false)
    {
        var id = go.Get<PooledObjectId>();
        if (id == null)
        {
            Tarnlog.LogError(go.Name + " is not a pooled object!");
            return;
        }

        if (!activePool.Contains(go))
        {
            Tarnlog.LogError(go.Name + " is not in active pool!");
            return;
        }

        activePool.Remove(go);
        var queue = QueueOf(id.template);
        if (queue.Contains(go))
        {
            Tarnlog.LogError(go.Name + " is already pooled!");
            return;
        }

        CleanUp(go);
        if (destroy)
        {
            EngineObject.Destroy(go);
            return;
        }

        go.SetActive(false);
        go.Transform.SetParent(container, keepWorld: true);
        queue.Enqueue(go);
    }

    /// Parks every active instance that is still alive, oldest first; entries destroyed elsewhere stay listed.
    public void DespawnAll()
    {
        foreach (var instance in activePool.ToArray())
        {
            if (instance.IsLive())
            {
                DeSpawn(instance);
            }
        }
    }

    /// Destroys every parked instance; active ones keep working.
    public void DestroyAll()
    {
        foreach (var queue in waitPool.Values)
        {
            foreach (var parked in queue)
            {
                EngineObject.Destroy(parked);
            }
        }

        waitPool.Clear();
    }

    public static void Initialize(SceneObject go)
    {
        foreach (var entity in go.FindAllInChildren<BaseMono>(includeInactive: true))
        {
            entity.Initialize();
        }
    }

    public static void CleanUp(SceneObject go)
    {
        foreach (var entity in go.FindAllInChildren<BaseMono>(includeInactive: true))
        {
            entity.CleanUp();
        }
    }

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        initialized = false;
    }

    private void PreSpawn()
    {
        foreach (var data in poolDatas)
        {
            for (var i = 0; i < data.preSpawn; i++)
            {
                SpawnNew(data.template);
            }
        }
    }

    private bool SpawnNew(Template template)
    {
        var instance = EngineObject.Instantiate(template);
        if (instance == null)
        {
            return false;
        }

        instance.Add<PooledObjectId>().template = template;
        activePool.AddLast(instance);
        DeSpawn(instance);
        return true;
    }

    private Queue<SceneObject> QueueOf(Template template)
    {
        if (!waitPool.TryGetValue(template, out var queue))
        {
            queue = new Queue<SceneObject>();
            waitPool.Add(template, queue);
        }

        return queue;
    }
}

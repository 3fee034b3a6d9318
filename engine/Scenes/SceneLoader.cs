/*
 * Switches the active scene by name, along two paths that meet in Activate. Load either activates
 * on the spot or, inside a frame, leaves its definition in pendingLoad; LoadAsync starts the asset
 * tasks and queues a SceneLoad, whose AssetsReady those tasks raise as they end. RunActivation
 * serves both, the pending definition first, then at most one queued load. A name must be
 * registered before either path accepts it.
 */
using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// Registered scene definitions and the loads in flight. Activation always happens at the end of a
/// frame (or at once between frames), after deferred destroys.
internal sealed class SceneLoader(Runtime runtime)
{
    private readonly Dictionary<string, SceneDefinition> definitions = [];
    private readonly List<SceneLoad> loads = [];
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// A single slot: a second Load in the same frame replaces the first, so only the last one
    /// asked for is activated.
    /// </summary>
    private SceneDefinition? pendingLoad;

    /// <summary>
    /// Registering a name again replaces its definition, but a load already started keeps the one
    /// it looked up.
    /// </summary>
    public void Register(SceneDefinition definition) => definitions[definition.Name] = definition;

    public bool IsRegistered(string name) => definitions.ContainsKey(name);

    public bool Load(string name)
    {
        if (!Find(name, out var definition))
        {
            return false;
        }

        if (runtime.InFrame)
        {
            pendingLoad = definition;
        }
        else
        {
            Activate(definition);
        }

        return true;
    }

    public SceneLoad? LoadAsync(string name)
    {
        if (!Find(name, out var definition))
        {
            return null;
        }

        var load = new SceneLoad(definition, definition.Assets.Count);
        foreach (var asset in definition.Assets)
        {
            Prepare(load, asset);
        }

        loads.Add(load);
        load.Progress = ProgressOf(load);
        return load;
    }

    public void RunActivation()
    {
        if (pendingLoad != null)
        {
            var definition = pendingLoad;
            // Cleared before Activate, so a Load that the builder puts in the slot is not wiped
            // out afterwards.
            pendingLoad = null;
            Activate(definition);
        }

        // Takes the first ready load in the order they were started; one still preparing or held
        // back does not block those behind it.
        for (var i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            load.Progress = ProgressOf(load);
            if (!load.AssetsPrepared || !load.AllowActivation)
            {
                continue;
            }

            loads.RemoveAt(i);
            Activate(load.Definition);
            load.Progress = 1f;
            load.IsDone = true;
            load.RaiseCompleted();
            // One activation per frame, as the objects of the new scene need a frame to start.
            break;
        }
    }

    public void Cancel() => stopping.Cancel();

    private bool Find(string name, out SceneDefinition definition)
    {
        if (definitions.TryGetValue(name, out definition!))
        {
            return true;
        }

        EngineLog.Error($"Scene '{name}' is not registered; it cannot be loaded.");
        return false;
    }

    private void Prepare(SceneLoad load, SceneAsset asset)
    {
        // Prepare is called here, on the main thread, and must hand its heavy work to the thread pool
        // itself; the returned task is only watched.
        Task task;
        try
        {
            task = asset.Prepare(stopping.Token);
        }
        catch (Exception e)
        {
            // A throw becomes a faulted task, so it is logged and counted below like a failure in
            // the background.
            task = Task.FromException(e);
        }

        task.ContinueWith(
            done =>
            {
                if (done.IsFaulted)
                {
                    EngineLog.Error($"Asset '{asset.Name}' of scene '{load.SceneName}' failed to prepare: {done.Exception!.GetBaseException().Message}");
                }

                // Failed and cancelled tasks count too; otherwise AssetsPrepared would stay false
                // and the load would never activate.
                Interlocked.Increment(ref load.AssetsReady);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>
    /// With 1 of 3 assets ready this gives 0.9 * 1 / 3 = 0.3. No assets means 0.9 at once, which
    /// also avoids dividing by zero.
    /// </summary>
    private static float ProgressOf(SceneLoad load) =>
        load.AssetCount == 0 ? 0.9f : 0.9f * Math.Min(Volatile.Read(ref load.AssetsReady), load.AssetCount) / load.AssetCount;

    private void Activate(SceneDefinition definition)
    {
        foreach (var scene in runtime.World.Loaded)
        {
            // Roots is the scene's live list, so the loop walks a copy while roots are destroyed.
            foreach (var root in scene.Roots.ToArray())
            {
                runtime.Lifecycle.DestroyNow(root);
            }
        }

        var fresh = new Scene(definition.Name);
        runtime.World.ReplaceActive(fresh);
        var roots = runtime.Lifecycle.Build(definition.Build, $"Scene '{definition.Name}'");
        // When Build returns null the new scene stays active but without these roots, and its
        // activation is still raised.
        if (roots != null)
        {
            runtime.Lifecycle.Place(roots, fresh, null);
        }

        runtime.RaiseSceneActivated(fresh);
    }
}

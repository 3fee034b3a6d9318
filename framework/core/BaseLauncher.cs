using Purrnook.Engine;

namespace Tarnvel.Core;

/// A scene's start-up: initialises the pool, instantiates every start-up template, then initialises
/// every framework component in them, in hierarchy order.
public class BaseLauncher : BaseMono
{
    public Template[] templates = [];

    protected override bool RequiresPools => true;

    /// Runs once: all templates are instantiated before any component is initialised, so entities can
    /// already see each other's objects; enabling happened during instantiation.
    public override void Initialize()
    {
        pools!.Initialize();
        var entities = new List<BaseMono>();
        foreach (var template in templates)
        {
            var instance = Instantiate(template);
            instance?.CollectInChildren(entities, includeInactive: true);
        }

        foreach (var entity in entities)
        {
            entity.Initialize();
        }
    }
}

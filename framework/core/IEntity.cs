namespace Tarnvel.Core;

/// The framework's entity contract, in slot order: bind and listen when enabled, initialise once, four
/// tick phases, clean up before pooling, and the disable steps in reverse.
public interface IEntity
{
    void BindVariable();

    void ListenEvents();

    void DoEnable();

    void Initialize();

    void EarlyTick();

    void Tick();

    void LateTick();

    void FixedTick();

    void CleanUp();

    void DoDisable();

    void StopListenEvents();

    void UnbindVariable();
}

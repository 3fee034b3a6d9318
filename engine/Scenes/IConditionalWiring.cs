namespace Purrnook.Engine;

/// A component whose required wiring depends on its own settings (a dispatcher needed only when a
/// flag asks for it). The wiring check asks it, after the builder ran, which such members are unset.
public interface IConditionalWiring
{
    /// Adds the name of each member that these settings require and that is still unset.
    void AddUnsetWiring(List<string> unset);
}

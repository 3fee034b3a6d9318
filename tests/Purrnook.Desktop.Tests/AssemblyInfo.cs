// The engine keeps one current runtime in static state: the tests that use it share the one default
// collection and run one at a time. A class whose tests only start programs (the game, a script) names
// a collection of its own (see ProgramCollections) and runs beside them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

// The game targets the Linux desktop; tests use its file modes.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]

// The engine keeps one current runtime in static state: tests must run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The game targets the Linux desktop; tests use its file modes.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]

namespace Purrnook.Desktop.Tests;

/// The classes that look at the packed release share one run of the release command: packing is the
/// slow part, and it gives the same archives every time. Packing takes every core, so the collection
/// runs alone, after the others.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ReleaseCollection : ICollectionFixture<ReleaseFixture>
{
    public const string Name = "release";
}

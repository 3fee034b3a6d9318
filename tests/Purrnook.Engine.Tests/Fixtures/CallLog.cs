namespace Purrnook.Engine.Tests.Fixtures;

/// A shared list of "who did what" lines that probe components append to.
public sealed class CallLog
{
    private readonly List<string> calls = [];

    public IReadOnlyList<string> Calls => calls;

    public void Add(string call) => calls.Add(call);

    public void Clear() => calls.Clear();

    public IEnumerable<string> Matching(string suffix) => calls.Where(c => c.EndsWith(suffix, StringComparison.Ordinal));
}

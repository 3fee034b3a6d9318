using Purrnook.Engine;

namespace Dev.Scripts.GamePlay.Rooms;

/// A room file as a loadable template. The first load reads, parses and checks the file off the main
/// thread and finishes on it; later loads find the template already there. A file that cannot be read
/// or fails the checks completes as failed, with the first reason.
public sealed class RoomReference(string room, Func<RoomFile, Template> build)
{
    private Template? loaded;

    public string Room { get; } = room;

    /// True once a load has succeeded: <see cref="Result"/> is ready without waiting.
    public bool IsValid => loaded != null;

    public Template? Result => loaded;

    public void LoadAsync(Action<RoomLoadResult> completed)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("Rooms load inside a running game.");
        var path = RoomContentFolder.RoomPath(Room);
        if (path == null)
        {
            completed(new RoomLoadResult(false, null, $"\"{Room}\" is not a room file name"));
            return;
        }

        Task.Run(() => Read(path)).ContinueWith(
            done => runtime.Post(() => Finish(done.IsCompletedSuccessfully ? done.Result : (null, "could not be read"), completed)),
            TaskScheduler.Default);
    }

    private void Finish((RoomFile? File, string? Error) read, Action<RoomLoadResult> completed)
    {
        if (read.File == null)
        {
            completed(new RoomLoadResult(false, null, read.Error));
            return;
        }

        loaded = build(read.File);
        completed(new RoomLoadResult(true, loaded, null));
    }

    private (RoomFile? File, string? Error) Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : e.Message);
        }

        var file = RoomJson.Parse<RoomFile>(text, out var error);
        if (file == null)
        {
            return (null, error);
        }

        var problems = RoomChecker.CheckRoom(file, Room + ".json");
        return problems.Count == 0 ? (file, null) : (null, problems[0]);
    }

    public override string ToString() => $"Room '{Room}'";
}

/// How a room load ended: the template on success, the reason otherwise.
public readonly record struct RoomLoadResult(bool Succeeded, Template? Template, string? Error);

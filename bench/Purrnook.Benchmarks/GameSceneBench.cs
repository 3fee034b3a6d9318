/*
 * Builds a temporary content folder and runs a level from it until its items have been released,
 * so that a caller can step and time the resulting frames. The constructor does the work in order:
 * write the files, create the runtime, load the scene, step until the level's items exist, release
 * them one by one and start the compass. Disposal ends the runtime and removes the folder.
 */
using System.Diagnostics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Benchmarks;

/// The game scene at its busiest steady state: a room of 30 zones whose 30 items are all out of the
/// box and bobbing, the HUD counting down, the compass smoke puffing. Built over a content folder of
/// its own (the shipped art and texts, one generated room). <c>setUp</c> may put a window's renderer and
/// sprite source in place before the scene is built.
internal sealed class GameSceneBench : IDisposable
{
    /// <summary>
    /// Sets both the number of zones written and the item count the loading loop waits for, so the
    /// two stay equal.
    /// </summary>
    public const int Items = 30;

    private readonly string folder;

    public GameSceneBench(bool draws, Action<Runtime>? setUp = null)
    {
        EngineLog.SetSinks();
        folder = Directory.CreateTempSubdirectory("purrnook-bench-").FullName;
        var content = Path.Combine(folder, "content");
        var shipped = ContentFolder.Locate();
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        // Links avoid copying the shipped folders, and the recursive delete at disposal removes
        // the links without following them into the shipped content.
        Directory.CreateSymbolicLink(Path.Combine(content, "art"), Path.Combine(shipped, "art"));
        Directory.CreateSymbolicLink(Path.Combine(content, "locales"), Path.Combine(shipped, "locales"));
        File.WriteAllText(Path.Combine(content, "levels", "bench.json"), RoomJson.Write(Room()));
        File.WriteAllText(Path.Combine(content, "levels", "levels.json"), """{ "levels": [ { "room": "bench", "number": 1, "playTime": 600 } ] }""");

        Runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(folder, "data"), ContentDirectory = content, Seed = 7 })
        {
            Renderer = draws ? new HeadlessRenderer() : null,
        };
        setUp?.Invoke(Runtime);
        GameAssets.Current.MaxLevel.Value = 2;
        Scenes.Register(LevelScene.Definition());
        Scenes.Load(LevelScene.Name);
        var watch = Stopwatch.StartNew();
        // Stops as soon as the level holds all 30 items, or after 30 seconds of wall time; the
        // sleep gives work on other threads time between frames.
        while (EngineObject.FindFirst<LevelManager>() is not { items.Count: Items } && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(1);
            Runtime.Step(1f / 60f);
        }

        var box = EngineObject.FindFirst<BoxController>()!;
        for (var i = 0; i < Items; i++)
        {
            box.StartRoutine(box.ReleaseItem());
            Runtime.Run(60);
        }

        box.StartCompass();
        Runtime.Run(120);
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        // The runtime goes first because its data directory lies inside the folder being deleted.
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static RoomFile Room()
    {
        string[] art = ["frame", "clock", "plant", "cushion-coral", "cushion-sun", "plate", "cup", "bowl", "yarn"];
        var room = new RoomFile
        {
            Id = "bench",
            Box = new BoxEntry { X = 0, Y = -4.2f, Scale = 0.75f, MinX = -3.6f, MaxX = 3.6f },
            Cameras = new CameraPair { Overview = new Framing { Size = 8 }, CloseUp = new Framing { Y = -0.6f, Size = 7 } },
        };
        room.Art.Add(new ArtLayer { Art = "rooms/01-tutorial/backdrop", Height = 28 });
        for (var i = 0; i < Items; i++)
        {
            // Six columns by five rows: item 7 is column 1, row 1, at (-2.1, -0.8), and item 29
            // ends the grid at (3.5, 2.8).
            room.Zones.Add(new ZoneEntry
            {
                Name = "zone" + i,
                Art = "rooms/01-tutorial/" + art[i % art.Length],
                X = -3.5f + (i % 6 * 1.4f),
                Y = -2f + (i / 6 * 1.2f),
                Height = 0.8f,
                Order = 20,
            });
        }

        return room;
    }
}

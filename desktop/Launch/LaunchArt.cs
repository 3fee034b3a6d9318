using System.Diagnostics;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Showcase;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Game.Authoring;
using Purrnook.Game.Gameplay.Rooms;
namespace Purrnook.Desktop.Launch;

/// The art and sounds a run draws on, rasterised or synthesised once and kept in the cache folder.
internal static class LaunchArt
{
    public static ArtLibrary Prepare(Runtime runtime, LaunchOptions options, string? cache)
    {
        SoundTable.CacheFolder = cache == null ? null : Path.Combine(cache, "sounds");
        var art = new ArtLibrary(Path.Combine(AppContext.BaseDirectory, "content", "art"), cache == null ? null : Path.Combine(cache, "art"), Purrnook.Editor.PackArt.Problem);
        // Thumbnails are drawn on the CPU, so a run without a window makes them too.
        Purrnook.Editor.RoomThumbnail.Painter = new RoomPainter(Purrnook.Editor.PackArt.Problem);
        var watch = Stopwatch.StartNew();
        var cached = art.Preload([("icon", 128)]);
        if (!options.Headless)
        {
            runtime.Sprites = new DesktopSpriteSource(art) { WorldViewHeight = CameraPair.ClosestViewHeight };
        }

        if (!options.Headless && options.Showcase)
        {
            // Rasterise the showcase's art in parallel now rather than one by one while it builds.
            Parallel.ForEach(ShowcaseScene.Art, a => runtime.Sprites.Get(a.Name, a.WorldHeight));
        }

        EngineLog.Info($"Art ready in {watch.ElapsedMilliseconds} ms ({cached} from the cache).");
        return art;
    }
}

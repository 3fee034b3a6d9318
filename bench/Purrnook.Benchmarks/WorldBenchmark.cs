/*
 * Measures what one engine frame costs while a held press keeps dragging a sprite. Setup builds
 * the scene, presses the pointer on the leftmost sprite and runs the warm-up frames; each
 * invocation then moves the pointer and steps that same runtime. The scene is built once, so its
 * state carries over between invocations until Cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;

namespace Purrnook.Benchmarks;

/// A small world scene stepped for 600 frames per operation after warm-up: a main camera with a brain
/// on a virtual camera, three sprites (one dragged by the pointer), two colliders, and a particle system
/// bursting every half second, drawn by the headless renderer.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class WorldBenchmark
{
    private Runtime runtime = null!;
    private BenchmarkRuntime bench = null!;
    private Camera camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchmarkRuntime(draws: true);
        runtime = bench.Runtime;
        var sprite = new Sprite("square", Texture.White, pixelsPerUnit: 1f);

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        camera = cameraObject.Add<Camera>();
        cameraObject.Add<CameraBrain>();
        new SceneObject("view").Add<VirtualCamera>().Transform.Position = new Vector3(0, 0, -10);

        // Sprites stand at x = -2, 0 and 2; the third has no collider or drag handler.
        for (var i = 0; i < 3; i++)
        {
            var item = new SceneObject($"sprite {i}");
            item.Transform.Position = new Vector3(i * 2 - 2, 0, 0);
            item.Add<SpriteRenderer>().Sprite = sprite;
            if (i < 2)
            {
                item.Add<BoxCollider2D>();
                item.Add<DragFollower>();
            }
        }

        var fx = new SceneObject("fx").Add<ParticleSystem>();
        fx.Sprite = sprite;
        fx.BurstCount = 16;
        fx.RepeatInterval = 0.5f;
        // Longer than the repeat interval, so bursts overlap: up to 2 × 16 particles live at once.
        fx.Lifetime = 0.8f;
        fx.Play();

        // Presses at the centre of sprite 0, so the camera must already be in place.
        runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(-2, 0, 0)), true);
        runtime.Run(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }

    /// <summary>
    /// The measured totals are divided by 600, so results read per frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 600)]
    public void SixHundredFrames()
    {
        for (var frame = 0; frame < 600; frame++)
        {
            // Swings between -3 and -1, around the pressed sprite's starting point.
            var x = -2f + MathF.Sin(frame * 0.05f);
            runtime.Input.MovePointer(camera.WorldToScreen(new Vector3(x, 0, 0)));
            runtime.Step(1f / 60f);
        }
    }

    private sealed class DragFollower : Component, IDragHandler
    {
        /// <summary>
        /// Centres the sprite on the pointer and keeps z at 0.
        /// </summary>
        public void OnDrag(PointerEvent pointer)
        {
            var world = Camera.Main!.ScreenToWorld(pointer.Position);
            Transform.Position = new Vector3(world, 0);
        }
    }
}

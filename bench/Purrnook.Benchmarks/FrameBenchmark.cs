/*
 * Times Runtime.Step on a populated scene tree. Setup instantiates the tree through a template and
 * runs it ahead, so that creation and first-frame work stay out of the timing. Frame then advances
 * that same runtime on every call, and Cleanup disposes it through its BenchmarkRuntime. Spinner
 * and Pulser supply the per-frame work.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Benchmarks;

/// One steady-state frame of a scene the size of a busy room: 500 objects, 100 of them with an updating
/// component, 50 running a routine that yields every frame.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class FrameBenchmark
{
    private Runtime runtime = null!;
    private BenchmarkRuntime bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchmarkRuntime(draws: false);
        runtime = bench.Runtime;
        var template = new Template("room", BuildRoom);
        EngineObject.Instantiate(template);
        runtime.Run(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }

    [Benchmark]
    public void Frame() => runtime.Step(1f / 60f);

    private static SceneObject BuildRoom()
    {
        var room = new SceneObject("room");
        // 50 parents with 9 items each, plus the root, make 501 objects. Items 0 and 1 of a group
        // spin and item 2 pulses, which gives the 100 updating components and 50 routines.
        for (var group = 0; group < 50; group++)
        {
            var parent = new SceneObject($"group {group}");
            parent.Transform.SetParent(room.Transform, keepWorld: false);
            for (var i = 0; i < 9; i++)
            {
                var item = new SceneObject($"item {group}.{i}");
                item.Transform.SetParent(parent.Transform, keepWorld: false);
                if (i < 2)
                {
                    item.Add<Spinner>();
                }

                if (i == 2)
                {
                    item.Add<Pulser>();
                }
            }
        }

        return room;
    }

    private sealed class Spinner : Component
    {
        private float angle;

        protected internal override void OnUpdate()
        {
            // A step of 1/60 s adds 1.5 degrees, so the rotation is written with a new value each
            // frame.
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = EulerAngles.FromZ(angle);
        }
    }

    private sealed class Pulser : Component
    {
        public int Beats;

        protected internal override void OnFirstFrame() => StartRoutine(Beat());

        private IEnumerator Beat()
        {
            while (true)
            {
                Beats++;
                // The yield hands control back to the engine; without it this loop would never
                // return.
                yield return null;
            }
        }
    }
}

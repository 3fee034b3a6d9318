/*
 * Fills a runtime with Tweens looping animations, one scene object each, and times a single step
 * of it. Setup starts them all and runs ahead, so that start-up work is not measured; Frame then
 * keeps advancing the same runtime.
 */
using BenchmarkDotNet.Attributes;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Engine.Tweening;

namespace Purrnook.Benchmarks;

/// One frame of many running position tweens: endless loops with mixed easing, every tenth one a
/// two-step sequence, so the count stays constant while the benchmark runs.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class TweenBenchmark
{
    private static readonly Ease[] Eases = [Ease.Linear, Ease.OutQuad, Ease.InOutSine, Ease.OutBack, Ease.OutBounce, Ease.InOutElastic];

    private Runtime runtime = null!;
    private BenchmarkRuntime bench = null!;

    [Params(1_000, 10_000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchmarkRuntime(draws: false);
        runtime = bench.Runtime;
        for (var i = 0; i < Tweens; i++)
        {
            var transform = new SceneObject($"t{i}").Transform;
            var ease = Eases[i % Eases.Length];
            // With 1,000 tweens this gives 100 sequences, each 0.4 s + 0.6 s = 1 s per pass, and
            // 900 plain moves.
            if (i % 10 == 0)
            {
                Tween.Sequence()
                    .Append(Tween.MoveLocalX(transform, 5f, 0.4f).WithEase(ease))
                    .Append(Tween.MoveLocalY(transform, 3f, 0.6f).WithEase(Ease.OutQuad))
                    .Forever(LoopMode.Yoyo);
            }
            else
            {
                // The index spreads targets and durations (0.5 to 1.25 s) so the loops do not all
                // turn at once. For i = 7 the target is (0, 2, 0), the duration 1.25 s and the
                // ease OutQuad.
                Tween.Move(transform, new System.Numerics.Vector3(i % 7, i % 5, 0), 0.5f + i % 4 * 0.25f).WithEase(ease).Forever(LoopMode.Yoyo);
            }
        }

        runtime.Run(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }

    [Benchmark]
    public void Frame() => runtime.Step(1f / 60f);
}

using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g. `--filter *FrameBenchmark*`; with no arguments a menu asks.
BenchmarkSwitcher.FromAssembly(typeof(Purrnook.Benchmarks.FrameBenchmark).Assembly).Run(args);

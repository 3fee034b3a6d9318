using BenchmarkDotNet.Running;

// `--ad-soak [N]` times every frame of a headless run until N simulated ad requests (default 400).
if (args.Length > 0 && args[0] == "--ad-soak")
{
    return Purrnook.Benchmarks.Ads.AdSoak.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 400);
}

// Pick benchmarks with --filter, e.g. `--filter *FrameBenchmark*`; with no arguments a menu asks.
BenchmarkSwitcher.FromAssembly(typeof(Purrnook.Benchmarks.FrameBenchmark).Assembly).Run(args);
return 0;

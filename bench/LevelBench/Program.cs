using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(LevelBench.PackBuildBenchmarks).Assembly).Run(args);

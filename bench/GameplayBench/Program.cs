using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(GameplayBench.DragBenchmarks).Assembly).Run(args);

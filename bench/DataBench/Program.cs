using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(DataBench.PackBenchmarks).Assembly).Run(args);

/*
 * Passes this benchmark assembly and the command line to BenchRun, whose result becomes the exit
 * code.
 */
using Quillmarsh.Bench;

return BenchRun.All(typeof(DataBench.PackBenchmarks).Assembly, args);

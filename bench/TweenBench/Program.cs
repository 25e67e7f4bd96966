/*
 * Hands this assembly's benchmarks to BenchRun and returns its exit status.
 */
using Quillmarsh.Bench;

namespace TweenBench;

public static class Program
{
    public static int Main(string[] args) => BenchRun.All(typeof(Program).Assembly, args);
}

/*
 * Passes this benchmark assembly and the command line to BenchRun, whose result becomes the exit
 * code.
 */
using Quillmarsh.Bench;

namespace ListBench;

public static class Program
{
    public static int Main(string[] args) => BenchRun.All(typeof(Program).Assembly, args);
}

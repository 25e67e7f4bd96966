using System.Reflection;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Quillmarsh.Bench;

/// <summary>
/// Runs a bench program's benchmarks: every one when no arguments are given (the switcher would otherwise
/// wait at a menu for input), or what the arguments select. The exit status is 1 when any benchmark could
/// not be measured (its setup failed, it reports NA) or the run was invalid, so a failed run never passes.
/// </summary>
internal static class BenchRun
{
    public static int All(Assembly assembly, string[] args)
    {
        Summary[] summaries = BenchmarkSwitcher.FromAssembly(assembly).Run(args.Length == 0 ? ["--filter", "*"] : args).ToArray();
        var unmeasured = summaries
            .SelectMany(s => s.Reports)
            .Where(r => !r.Success || r.ResultStatistics is null)
            .Select(r => r.BenchmarkCase.DisplayInfo)
            .ToList();
        foreach (string name in unmeasured)
        {
            Console.Error.WriteLine($"NOT MEASURED: {name}");
        }

        bool invalid = summaries.Any(s => s.HasCriticalValidationErrors) || (args.Length == 0 && summaries.Sum(s => s.Reports.Length) == 0);
        if (invalid)
        {
            Console.Error.WriteLine("the benchmark run was invalid or ran nothing");
        }

        return unmeasured.Count > 0 || invalid ? 1 : 0;
    }
}

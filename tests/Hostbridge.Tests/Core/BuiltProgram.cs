using System.Diagnostics;

namespace Hostbridge.Tests;

/// <summary>Starts a program of this repository, built beside the tests in the same configuration.</summary>
public static class BuiltProgram
{
    /// <summary>The environment variable with which the desktop program moves its writable folders.</summary>
    public const string DataDirectoryVariable = "QUILLMARSH_DATA_DIR";

    /// <summary>Starts the program with its writable folders moved to <paramref name="dataDirectory"/>.</summary>
    public static Process Start(string projectFolder, string name, string dataDirectory, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment[DataDirectoryVariable] = dataDirectory;
        info.ArgumentList.Add(PathOf(projectFolder, name));
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return Process.Start(info) ?? throw new InvalidOperationException($"{name} did not start.");
    }

    private static string PathOf(string projectFolder, string name)
    {
        string baseDir = AppContext.BaseDirectory;
        DirectoryInfo? root = new(baseDir);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Quillmarsh.sln")))
        {
            root = root.Parent;
        }

        if (root is null)
        {
            throw new InvalidOperationException("The repository root was not found above the tests.");
        }

        // The tests' own "bin/<configuration>/<framework>" is where the other program was built too.
        string output = Path.GetRelativePath(Path.Combine(root.FullName, "tests", "Hostbridge.Tests"), baseDir);
        string path = Path.Combine(root.FullName, projectFolder, output, name + ".dll");
        return File.Exists(path) ? path : throw new FileNotFoundException("Build the solution first.", path);
    }
}

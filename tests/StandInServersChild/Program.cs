using Quillmarsh.Platform;

namespace StandInServersChild;

/// <summary>
/// Runs the stand-in servers with their records in the data folder given as the first argument, over the
/// content folder given as the second, until it is killed; prints the host's address once it listens.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        using StandInServers? servers = StandInServers.Start(args[1], args[0]);
        if (servers is null)
        {
            return 1;
        }

        Console.WriteLine(servers.BaseAddress);
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}

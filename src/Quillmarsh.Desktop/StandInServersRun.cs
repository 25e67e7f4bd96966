using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Backend;

namespace Quillmarsh.Desktop;

/// <summary>
/// The stand-in of the maker's servers for one run of the game: started off the path to the first frame,
/// published to the game's server addresses once it listens, stopped at exit.
/// </summary>
public sealed class StandInServersRun : IDisposable
{
    private readonly Task<StandInServers?> _start;
    private readonly Task _published;

    public StandInServersRun(string contentFolder)
    {
        _start = StandInServers.StartInBackground(contentFolder);
        _published = _start.ContinueWith(t => Publish(t.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private static void Publish(StandInServers? servers)
    {
        // Nothing in a run reads the host's log of requests: kept, it would grow for as long as the game runs.
        if (servers is not null)
        {
            servers.KeepRequests = false;
        }

        MakerServers.UseStandIn(servers?.BaseAddress);
        if (servers is not null)
        {
            EngineLog.Info($"[servers] The stand-in of the maker's servers listens on {servers.BaseAddress}");
        }
    }

    public void Dispose()
    {
        try
        {
            _published.Wait();
        }
        catch (AggregateException)
        {
            // The host did not start; there is nothing to stop.
        }

        MakerServers.UseStandIn(null);
        if (_start.IsCompletedSuccessfully)
        {
            _start.Result?.Dispose();
        }
    }
}

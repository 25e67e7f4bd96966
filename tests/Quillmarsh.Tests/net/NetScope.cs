using Hostbridge;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.Tournaments;

namespace Quillmarsh.Tests;

/// <summary>
/// A headless game with the desktop plugins, online, and the stand-in servers over a content folder of
/// its own. Frame time moves only when a test advances it; <see cref="Pump"/> steps frames of no length
/// while loopback traffic goes on, so watchers and deadlines see exactly the time the test gives.
/// </summary>
public sealed class NetScope : IDisposable
{
    /// <param name="tournamentsSalt">The tournaments salt the game's engine is given, and so the stand-in started for it.</param>
    public NetScope(string? tournamentsSalt = null)
    {
        Plugins = new PluginGame();
        TournamentsSalt.Use(tournamentsSalt);
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        Time.maximumFrameDelta = 1f;
        ContentFolder = Directory.CreateTempSubdirectory("quillmarsh-servers-").FullName;
        Servers = StandInServers.Start(ContentFolder) ?? throw new InvalidOperationException("The stand-in servers did not start.");
        Servers.KeepBodies = true;
    }

    public PluginGame Plugins { get; }

    public StandInServers Servers { get; }

    public EngineOptions Options => Plugins.Game.Engine.Options;

    public string ContentFolder { get; }

    /// <summary>Steps frames of no length until the condition holds; a hung test fails after the wait's guard time.</summary>
    public void Pump(Func<bool> until) => Plugins.Game.StepUntil(until, "the awaited network event", 0f);

    /// <summary>Waits until the host has received this many requests.</summary>
    public void PumpRequests(int count) => Pump(() => Servers.Requests.Count >= count);

    public void Advance(float seconds, float frame = 0.25f)
    {
        for (float passed = 0f; passed < seconds; passed += frame)
        {
            Plugins.Game.Engine.Step(frame);
        }
    }

    /// <summary>The handled-failure events sent, as their parameter objects.</summary>
    public JObject[] HandledExceptions() =>
        Plugins.CallsOf("AnalyticsSendEvent")
            .Where(c => (string)c.Args[0]! == "game_handled_exception")
            .Select(c => JObject.Parse((string)c.Args[1]!))
            .ToArray();

    public void Dispose()
    {
        Servers.Dispose();
        Plugins.Dispose();
        Directory.Delete(ContentFolder, recursive: true);
    }
}

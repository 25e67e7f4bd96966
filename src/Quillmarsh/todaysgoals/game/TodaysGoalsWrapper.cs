using System.Collections;
using Hostbridge;
using Talvonar.Backend;
using TodaysGoals.Model;

namespace TodaysGoals.Game;

/// <summary>
/// Builds the module at once and starts it as soon as the content server's address is known (the
/// stand-in servers start in the background); without servers the module simply never starts.
/// </summary>
internal sealed class TodaysGoalsWrapper
{
    public const string ServicePath = "tdg/";

    private readonly TodaysGoalsSettings _settings;

    public TodaysGoalsWrapper(Func<TodaysGoalsSettings, TodaysGoalsInitializationData> data)
    {
        _settings = new TodaysGoalsSettings { _isSilentMode = true, _appIdAndroid = 1 };
        TodaysGoalsController.ResetForNewRun();
        Controller = new TodaysGoalsController(data(_settings));
        Controller.TimeController.StartRoutine(StartWhenServersKnown());
    }

    public TodaysGoalsController Controller { get; }

    private IEnumerator StartWhenServersKnown()
    {
        yield return Wait.Until(() => MakerServers.Service(ServicePath) is not null);
        _settings._apiReleaseUrl = MakerServers.Service(ServicePath)!;
        Controller.Initialize();
    }
}

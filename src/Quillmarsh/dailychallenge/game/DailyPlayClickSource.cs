using DailyChallenge;
using Hostbridge;

namespace Project;

/// <summary>
/// Where the player last asked for a daily level: the menu's banner, the calendar, the lose screen. The level's
/// start tells the module; it belongs to one run of the engine.
/// </summary>
internal static class DailyPlayClickSource
{
    public static DailyChallengeAnalytics.PlayClickSource Current { get => Run.Source; set => Run.Source = value; }

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public DailyChallengeAnalytics.PlayClickSource Source;
    }
}

namespace Talvonar.Stats;

/// <summary>The sections of the overall statistics window.</summary>
public enum StatsSection
{
    games = 0,
    time = 1,
    scores = 2,
    streaks = 3,
    events = 4,
    dc = 5,
    tournaments = 6,
    no_mistake = 7,
}

namespace Talvonar.Stats;

/// <summary>Where the statistics window was last opened from.</summary>
public enum OpenStatsSource
{
    start_screen = 0,
    win_screen = 1,
    dc = 2,
    whats_new_popup = 3,
}

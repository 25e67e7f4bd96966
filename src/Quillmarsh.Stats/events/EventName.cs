namespace Talvonar.Stats;

/// <summary>The kinds of statistics event; the names are the upload event names.</summary>
internal enum EventName
{
    g_start_stats = 0,
    g_finish_stats = 1,
    g_award_earned_stats = 2,
    g_cup_earned_stats = 3,
    g_tournament_pos = 4,
    g_tournament_participated = 5,
    g_reset_stats = 6,
}

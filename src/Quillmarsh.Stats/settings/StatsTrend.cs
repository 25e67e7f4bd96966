namespace Talvonar.Stats;

/// <summary>The kinds of win-screen trend message; the name is also the message key's suffix.</summary>
public enum StatsTrend
{
    none = 0,
    time_record = 1,
    points_record = 2,
    win_games = 3,
    day_streak = 4,
    winrate_all = 5,
    users_beat = 6,
    win_streak = 7,
    winrate_week = 8,
    one_day_wins = 9,
    average_time = 10,
    average_point = 11,
    zero_mistake_streak = 12,
    zero_mistake_game = 13,
    streak_game = 14,
    win_game = 15,
    winrate_all_total = 16,
    winrate_week_total = 17,
    users_beat_mistakes = 18,
}

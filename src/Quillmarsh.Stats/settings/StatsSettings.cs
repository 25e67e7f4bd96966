/*
 * Serves one game's statistics configuration through accessors, most of them virtual so that a
 * subclass can replace them. The filter list is ordered: the all-difficulties filter, Key -1, has
 * to come first, because GetDifficulties drops it by position and not by key. The getters for
 * streak sources and filters return new lists, while the trend and tab getters hand out the stored
 * arrays, so a change made to those alters the settings themselves.
 */
using Hostbridge;

namespace Talvonar.Stats;

/// <summary>
/// What differs from game to game: difficulty filters, metric icons, streak sources, users-beat tables,
/// available modes, overall-window tabs, tutorial pages, trend kinds and window drawing orders. Filled when
/// the game is built; the module only reads it. The values here are those of a new asset.
/// </summary>
public class StatsSettings
{
    internal StatsUiSettings _statsUiSettings = new();
    public List<StatsParameterIcon> _parameterIcons = new();
    internal bool _isDifficultiesAvailable = true;
    /// <summary>
    /// Matches a filter's Key, not its place in the list.
    /// </summary>
    public int _defaultDifficulty;
    public List<StatsParameterDifficultFilter> _availableDifficulties = new();
    internal TextResource? _userBeatAsset;
    internal StatsManager.RatingMistakesContainer? _userBeatMistakesAsset;
    public List<StatsGameType> _streakSources = new();
    public StatsTutorialPages? _tutorialPages;
    public bool _isLiveOpsAvailable = true;
    public bool _isTournamentsAvailable = true;
    public StatsOverallTabConfigurationBase[]? _tabs;

    internal StatsTrend[] _classicTrends =
    [
        StatsTrend.time_record, StatsTrend.points_record, StatsTrend.win_games, StatsTrend.winrate_all, StatsTrend.users_beat,
        StatsTrend.win_streak, StatsTrend.winrate_week, StatsTrend.one_day_wins, StatsTrend.average_time, StatsTrend.average_point,
        StatsTrend.zero_mistake_streak, StatsTrend.zero_mistake_game, StatsTrend.streak_game, StatsTrend.win_game,
    ];

    /// <summary>
    /// Same kinds and order as the classic list, but a separate array, so changing one leaves the
    /// other alone.
    /// </summary>
    internal StatsTrend[] _eventsTrends =
    [
        StatsTrend.time_record, StatsTrend.points_record, StatsTrend.win_games, StatsTrend.winrate_all, StatsTrend.users_beat,
        StatsTrend.win_streak, StatsTrend.winrate_week, StatsTrend.one_day_wins, StatsTrend.average_time, StatsTrend.average_point,
        StatsTrend.zero_mistake_streak, StatsTrend.zero_mistake_game, StatsTrend.streak_game, StatsTrend.win_game,
    ];

    /// <summary>
    /// Unlike the other two lists, this one has day_streak and leaves out users_beat and
    /// average_point.
    /// </summary>
    internal StatsTrend[] _dcTrends =
    [
        StatsTrend.time_record, StatsTrend.points_record, StatsTrend.win_games, StatsTrend.day_streak, StatsTrend.winrate_all,
        StatsTrend.win_streak, StatsTrend.one_day_wins, StatsTrend.winrate_week, StatsTrend.average_time,
        StatsTrend.zero_mistake_streak, StatsTrend.zero_mistake_game, StatsTrend.streak_game, StatsTrend.win_game,
    ];

    public virtual bool IsDifficultiesAvailable => _isDifficultiesAvailable;

    internal virtual StatsUiSettings StatsUiSettings => _statsUiSettings;

    public virtual StatsManager.RatingMistakesContainer? BeatMistakesContainer => _userBeatMistakesAsset;

    public virtual List<StatsGameType> StreakSources => new(_streakSources);

    public virtual bool IsLiveOpsAvailable => _isLiveOpsAvailable;

    public virtual bool IsTournamentsAvailable => _isTournamentsAvailable;

    /// <summary>
    /// The first entry with the key wins, and reading its Icon may load the picture at that moment;
    /// no entry gives null.
    /// </summary>
    public virtual Sprite? GetParameterIcon(StatsItemType key) => _parameterIcons.Find(p => p.Key == key)?.Icon;

    /// <summary>The chart colours of the difficulty filters; with <paramref name="allColor"/> it stands for the all-difficulties filter.</summary>
    public virtual List<Color> GetDifficultColors(bool withAll, Color? allColor = null) =>
        withAll
            ? _availableDifficulties.Select(d => d.Key == -1 && allColor is { } all ? all : d.Color).ToList()
            : GetDifficulties(false).Select(d => d.Color).ToList();

    /// <summary>
    /// When no filter has the default key, the first filter stands in; only an empty list gives
    /// null.
    /// </summary>
    public virtual StatsParameterDifficultFilter? GetDefaultDifficulty() =>
        _availableDifficulties.Find(d => d.Key == _defaultDifficulty) ?? _availableDifficulties.FirstOrDefault();

    /// <summary>A copy of the filters; without <paramref name="withAll"/> the first one (all difficulties) is left out.</summary>
    public virtual List<StatsParameterDifficultFilter> GetDifficulties(bool withAll) =>
        withAll ? new(_availableDifficulties) : _availableDifficulties.Skip(1).ToList();

    /// <summary>
    /// Splitting on both line-end characters and dropping empty pieces accepts either line ending
    /// and removes blank lines: a, CR LF, CR LF, b gives two lines. Without a table the result is
    /// null.
    /// </summary>
    public virtual string[]? GetBeatLines() =>
        _userBeatAsset?.text.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    public virtual StatsTutorialPages? GetStatsTutorialPages() => _tutorialPages;

    internal virtual StatsTrend[] GetClassicTrends() => _classicTrends;

    internal virtual StatsTrend[] GetEventsTrends() => _eventsTrends;

    internal virtual StatsTrend[] GetDcTrends() => _dcTrends;

    /// <summary>
    /// The index is a position in the tab array; -1, any other index outside it, or a missing array
    /// gives null instead of throwing.
    /// </summary>
    public StatsOverallTabConfigurationBase? GetConfiguration(int index) =>
        _tabs is not null && index >= 0 && index < _tabs.Length ? _tabs[index] : null;

    public StatsOverallTabConfigurationBase[]? GetConfigurations() => _tabs;
}

using System.Globalization;
using System.Text.RegularExpressions;
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Extensions;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>
/// Win-screen trends: after each won game the first rule of the game type's list that applies, skipping the
/// kind shown last. It keeps the rule lists and the trend chosen for the last won game.
/// </summary>
internal sealed partial class StatsTrends
{
    private readonly StatsRecords _records;
    private readonly StatsTextLookup _texts;
    private readonly Func<StatsSettings> _settings;
    private readonly List<IStatsTrendProvider> _classicTrendProviders = new();
    private readonly List<IStatsTrendProvider> _eventsTrendProviders = new();
    private readonly List<IStatsTrendProvider> _dcTrendProviders = new();
    private readonly Dictionary<StatsTrend, IStatsTrendProvider> _allProviders = new();
    private bool _hasTrend;
    private string? _trendMessage;
    private string? _trendRating;
    private string? _trendId;
    private string? _trendLevelId;
    private byte _trendDifficulty;

    public StatsTrends(StatsRecords records, StatsTextLookup texts, Func<StatsSettings> settings)
    {
        _records = records;
        _texts = texts;
        _settings = settings;
    }

    private IDataProvider DataProvider => _records.DataProvider!;

    public void InitializeTrendsPart()
    {
        CreateTrends(_settings().GetClassicTrends(), _classicTrendProviders);
        CreateTrends(_settings().GetEventsTrends(), _eventsTrendProviders);
        CreateTrends(_settings().GetDcTrends(), _dcTrendProviders);
    }

    /// <summary>One rule object per kind, shared by the lists, so the stored win rates are shared across game types.</summary>
    public void CreateTrends(StatsTrend[] trends, List<IStatsTrendProvider> trendsProviders)
    {
        foreach (StatsTrend trend in trends)
        {
            if (!_allProviders.TryGetValue(trend, out IStatsTrendProvider? provider))
            {
                if (CreateTrend(trend) is not { } made)
                {
                    continue;
                }

                provider = made;
                _allProviders[trend] = provider;
            }

            trendsProviders.Add(provider);
        }
    }

    public void ApplyEventToTrend(ClientEventGameFinish ev)
    {
        if (ev.Result != ResultType.Win)
        {
            return;
        }

        _hasTrend = false;
        _trendMessage = null;
        _trendRating = null;
        _trendLevelId = ev.LevelID;
        _trendDifficulty = ev.Difficulty;
        List<IStatsTrendProvider> rules = ev.GameType switch
        {
            StatsGameType.Events => _eventsTrendProviders,
            StatsGameType.DC => _dcTrendProviders,
            _ => _classicTrendProviders,
        };
        foreach (IStatsTrendProvider rule in rules)
        {
            if (rule.Trend == _records.Cache.LastTrend)
            {
                continue;
            }

            _hasTrend = rule.HasNewTrend(ev, out _trendMessage, out _trendRating);
            if (_hasTrend)
            {
                _trendId = rule.Trend.ToString();
                _records.Cache.LastTrend = rule.Trend;
                return;
            }
        }
    }

    /// <summary>The sentence kept from the last won game; asking does not use it up.</summary>
    public bool GetTrend(out string? trendMessage)
    {
        trendMessage = _hasTrend ? _trendMessage : null;
        return _hasTrend;
    }

    public List<(string, string, string)> GetTrendsForScreenCast() => new();

    /// <summary>The kept trend was shown on a win screen.</summary>
    public void AnalyticsTrendShown() => StatsAnalytics.TrendShown(_trendId, _trendRating, _trendLevelId, _trendDifficulty);

    public string? GetTrendLocalized_1(StatsTrend trend) => FormatTrend(TrendKey(trend) + "_1");

    public string? GetTrendLocalized<T>(StatsTrend trend, T value) => FormatTrend(TrendKey(trend), value);

    public string? GetTrendLocalized<T1, T2>(StatsTrend trend, T1 first, T2 second) => FormatTrend(TrendKey(trend), first, second);

    public static string Reverse(string str)
    {
        char[] chars = str.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    private static string TrendKey(StatsTrend trend) => StatsManager.Loc.TrendBase + trend;

    private IStatsTrendProvider? CreateTrend(StatsTrend trend) => trend switch
    {
        StatsTrend.time_record => new StatsTrendProviderTimeRecord(),
        StatsTrend.points_record => new StatsTrendProviderPointsRecord(),
        StatsTrend.win_games => new StatsTrendProviderWinGames(),
        StatsTrend.day_streak => new StatsTrendProviderDayStreak(),
        StatsTrend.winrate_all => new StatsTrendProviderWinRateAll(DataProvider),
        StatsTrend.users_beat => new StatsTrendProviderUsersBeat(),
        StatsTrend.win_streak => new StatsTrendProviderWinStreakRecord(),
        StatsTrend.winrate_week => new StatsTrendProviderWinRateWeek(),
        StatsTrend.one_day_wins => new StatsTrendProviderOneDayWins(),
        StatsTrend.average_time => new StatsTrendProviderBestAvgTime(),
        StatsTrend.average_point => new StatsTrendProviderBestAvgPoints(),
        StatsTrend.zero_mistake_streak => new StatsTrendProviderStreakZeroMistake(),
        StatsTrend.zero_mistake_game => new StatsTrendProviderZeroMistakeGame(),
        StatsTrend.streak_game => new StatsTrendProviderStreakGame(),
        StatsTrend.win_game => new StatsTrendProviderWinGame(),
        StatsTrend.winrate_all_total => new StatsTrendProviderWinRateAllTotal(DataProvider),
        StatsTrend.winrate_week_total => new StatsTrendProviderWinRateWeekTotal(),
        StatsTrend.users_beat_mistakes => new StatsTrendProviderUsersBeatMistakes(),
        _ => null,
    };

    // The values come first, then the colour tags around the highlighted part. In Arabic the format is shaped
    // by the module's fixer and the values are reversed, as their text component lays the line out right to left.
    private string? FormatTrend(string key, params object?[] values)
    {
        string format = _texts.GetTextLocalized(key, false) ?? "";
        bool arabic = _texts.Localization?.IsArabic == true;
        object?[] args = [.. values.Select(v => arabic ? Reverse(Convert.ToString(v, CultureInfo.CurrentCulture) ?? "") : v), ColorOpenTag(), StatsConstants.ColorMaskClose];
        if (arabic)
        {
            format = FixKeepingPlaceholders(format, _texts.Localization!.UseHindu);
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, args);
        }
        catch (FormatException e)
        {
            EngineLog.Error($"[Stats][Localization] GetTrendLocalized. exception. key: '{key}' {e.Message}");
            return null;
        }
    }

    private static string ColorOpenTag() =>
        string.Format(CultureInfo.InvariantCulture, StatsConstants.ColorMaskOpen, StatsManager.GetThemeColor(StatsThemeColorsKey.stats_trend_selection, StatsTrendColors.Fallback).ToStringHexRGB());

    /// <summary>
    /// Shapes the format while keeping the digits of its placeholders ASCII: with Hindu digits on, the fixer
    /// would turn "{0}" into a placeholder the formatter cannot read.
    /// </summary>
    public static string FixKeepingPlaceholders(string format, bool useHindu)
    {
        string guarded = Placeholder().Replace(format, m => new string(m.Value.Select(c => c is >= '0' and <= '9' ? (char)(_GuardBase + (c - '0')) : c).ToArray()));
        string fixedText = StatsCustomArabicFixer.Fix(guarded, useHindu);
        return new string(fixedText.Select(c => c is >= _GuardBase and <= (char)(_GuardBase + 9) ? (char)('0' + (c - _GuardBase)) : c).ToArray());
    }

    // Private-use characters pass the fixer untouched.
    private const char _GuardBase = '\uE000';

    [GeneratedRegex(@"\{[0-9]+(?:[,:][^{}]*)?\}")]
    private static partial Regex Placeholder();
}

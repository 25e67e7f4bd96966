/*
 * Decides whether a rating prompt may open, from counters kept in the data store and rules read
 * afresh from remote configuration. Both the query and the event entry points begin by reading the
 * rules, which also recomputes the waiting windows and fits the failure cells to the configured
 * length. A host reports wins, failures and showings as events and asks for the verdict after a
 * win, because the win moves that level's failures into the cell the verdict inspects. A showing
 * must then be reported too, since asking changes neither the threshold index nor the showing
 * time.
 */
using Newtonsoft.Json;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Wrappers;
using static Talvonar.RateUs.RateUsAnalytics;

namespace Talvonar.RateUs;

/// <summary>
/// Whether the rate prompt is due: enabled and not yet accepted, no crash, ANR or earlier showing within its
/// days, the level just won and the levels before it not failed too often, and the won levels reaching the
/// next threshold (then every <see cref="RateUsConfig.Interval"/> won levels). Counters live in the store;
/// rules come from remote configuration with the game's settings as the fallback.
/// </summary>
public partial class RateUsLogicController
{
    /// <summary>
    /// The top bit of a 64-bit integer. DateTime ticks never reach it, so it can mark a stored time
    /// as UTC ticks without altering them; a marked value is negative.
    /// </summary>
    private const long LocalTimeMark = long.MinValue;

    private readonly IDataProvider _dataProvider;
    private readonly IConfigController? _configController;
    private readonly INativeRateUsProvider _nativeProvider;
    private readonly RateUsConfig _asset;
    private FailedCounter? _failedCounter;
    /// <summary>
    /// Ends of the waiting periods in UTC, held only in memory and derived again at each reading of
    /// the rules. DateTime.MinValue means there is nothing to wait for.
    /// </summary>
    private DateTime _anrWindowEnd;
    private DateTime _crashWindowEnd;
    private DateTime _rateWindowEnd;

    /// <param name="jsonProvider">Kept with the rest; the counters' record is written by the store itself.</param>
    internal RateUsLogicController(IDataProvider dataProvider, IConfigController? configController, INativeRateUsProvider nativeProvider, RateUsConfig asset, IJsonProvider jsonProvider)
    {
        _dataProvider = dataProvider;
        _configController = configController;
        _nativeProvider = nativeProvider;
        _asset = asset;
        JsonProvider = jsonProvider;
        _failedCounter = ReadCounter() ?? new FailedCounter();
    }

    /// <summary>
    /// Cleared and refilled by each NeedShowRateUs call, so copy it to keep it. It stays empty when
    /// the prompt is disabled, already accepted or merely short of its threshold.
    /// </summary>
    public List<RateFailedReason> LastFailedReasons { get; } = new();

    public IJsonProvider JsonProvider { get; }

    /// <summary>
    /// Levels won. The store holds one more than the count, so a stored 4 reads as 3 and an absent
    /// value, defaulting to 1, reads as 0. Go through this property to keep the offset.
    /// </summary>
    public int SuccessCounter
    {
        get => Read(Constants.RateShowingCount, 1) - 1;
        set => _dataProvider.SetValue(Constants.RateShowingCount, value + 1);
    }

    /// <summary>
    /// Position in the sorted Impressions list of the next threshold. Once it equals the list's
    /// length, Interval takes over.
    /// </summary>
    public int ActualImpressionIndex
    {
        get => Read(Constants.RateActualImpressionIndex, 0);
        set => _dataProvider.SetValue(Constants.RateActualImpressionIndex, value);
    }

    /// <summary>
    /// The win count at the last recorded showing, from which Interval is measured.
    /// </summary>
    public int LastShowSuccess
    {
        get => Read(Constants.RateLastShowIndex, 0);
        set => _dataProvider.SetValue(Constants.RateLastShowIndex, value);
    }

    /// <summary>
    /// Stored as 1 or 0; while true, no prompt is due. RegisterEvent does not set it.
    /// </summary>
    public bool AlreadyRated
    {
        get => Read(Constants.RateAlreadyRated, 0) == 1;
        set => _dataProvider.SetValue(Constants.RateAlreadyRated, value ? 1 : 0);
    }

    private static DateTime UtcNow => TlTime.Provider.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Parses comma-separated integers and sorts them ascending: "8, 3" gives 3, 8. One unreadable
    /// piece, such as the empty one in "3,", discards the whole text in favour of the default. The
    /// default list itself is then sorted and returned, so pass a copy if its order matters
    /// elsewhere.
    /// </summary>
    public static List<int> GetArrayFromString(string? text, List<int> defaultList)
    {
        List<int> result = defaultList;
        if (!string.IsNullOrEmpty(text))
        {
            var parsed = new List<int>();
            foreach (string piece in text.Split(','))
            {
                if (!int.TryParse(piece.Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int value))
                {
                    parsed = defaultList;
                    break;
                }

                parsed.Add(value);
            }

            result = parsed;
        }

        result.Sort();
        return result;
    }

    /// <summary>
    /// Builds the effective rules, each remote value falling back to the asset's, except that
    /// enabling falls back to 1, which means on. This is more than a read: it also refreshes the
    /// windows and resizes and stores the failure cells, which the callers below rely on.
    /// </summary>
    public RateUsConfig GetConfigFromNative(RateUsConfig asset)
    {
        var config = new RateUsConfig
        {
            IsEnabled = Remote(Constants.IsEnabled, 1) > 0,
            Impressions = GetArrayFromString(Remote(Constants.Impressions, string.Join(",", asset.Impressions)), new List<int>(asset.Impressions)),
            Interval = Remote(Constants.Interval, asset.Interval),
            PrevLevelCounted = Remote(Constants.PrevLevelCounted, asset.PrevLevelCounted),
            ActualLevelError = Remote(Constants.ActualLevelError, asset.ActualLevelError),
            PrevLevelError = Remote(Constants.PrevLevelError, asset.PrevLevelError),
            DaysAfterRate = Remote(Constants.DaysAfterRate, asset.DaysAfterRate),
            DaysAfterCrash = Remote(Constants.DaysAfterCrash, asset.DaysAfterCrash),
            DaysAfterAnr = Remote(Constants.DaysAfterAnr, asset.DaysAfterAnr),
            CustomUiForAndroid = Remote(Constants.CustomUi, asset.CustomUiForAndroid),
        };
        if (_failedCounter is null)
        {
            _failedCounter = ReadCounter() ?? new FailedCounter { Array = new List<int>(new int[CellCount(config)]) };
            StoreCounter();
        }

        RecomputeWindows(config);
        ResizeCounter(CellCount(config));
        StoreCounter();
        return config;
    }

    public RateUsResponse NeedShowRateUs()
    {
        LastFailedReasons.Clear();
        RateUsConfig config = GetConfigFromNative(_asset);
        if (!config.IsEnabled || AlreadyRated)
        {
            return new RateUsResponse(config, false);
        }

        DateTime now = UtcNow;
        List<int> cells = _failedCounter!.Array;
        // A day count of zero or less switches its window off.
        if (config.DaysAfterAnr > 0 && now < _anrWindowEnd)
        {
            LastFailedReasons.Add(RateFailedReason.anr);
        }

        if (config.DaysAfterCrash > 0 && now < _crashWindowEnd)
        {
            LastFailedReasons.Add(RateFailedReason.crash);
        }

        if (config.DaysAfterRate > 0 && now < _rateWindowEnd)
        {
            LastFailedReasons.Add(RateFailedReason.days_after_rate);
        }

        // Cell 1 is the level just won, provided its Success event is already registered. The
        // limit is inclusive: with 2 allowed, two failures pass and three block. A negative limit
        // disables the check.
        if (config.ActualLevelError >= 0 && cells.Count > 1 && config.ActualLevelError < cells[1])
        {
            LastFailedReasons.Add(RateFailedReason.level_failed);
        }

        // The earlier levels are judged by their total, so a limit of 3 blocks cells 2 and 2
        // together although neither exceeds it alone.
        if (config.PrevLevelError >= 0 && config.PrevLevelError < cells.Skip(2).Sum())
        {
            LastFailedReasons.Add(RateFailedReason.previous_level_failed);
        }

        if (LastFailedReasons.Count > 0)
        {
            return new RateUsResponse(config, false);
        }

        // With thresholds 3 and 8 and an interval of 10, showings fall due at 3 and 8 wins, then
        // 10 wins after the last recorded one. An empty list uses the interval from the start.
        int index = ActualImpressionIndex;
        bool due = index >= 0 && index < config.Impressions.Count
            ? SuccessCounter >= config.Impressions[index]
            : SuccessCounter - LastShowSuccess >= config.Interval;
        return new RateUsResponse(config, due);
    }

    public void RegisterEvent(RateEventType eventType)
    {
        RateUsConfig config = GetConfigFromNative(_asset);
        List<int> cells = _failedCounter!.Array;
        switch (eventType)
        {
            case RateEventType.Success:
                SuccessCounter += 1;
                // Shifts from the oldest cell down so that no value is overwritten before it is
                // copied: 2, 1, 0 becomes 0, 2, 1. The oldest count drops out, and cell 0 restarts
                // for the next level.
                for (int k = cells.Count - 1; k >= 1; k--)
                {
                    cells[k] = cells[k - 1];
                }

                if (cells.Count > 0)
                {
                    cells[0] = 0;
                    StoreCounter();
                }

                break;
            case RateEventType.Failure:
                if (cells.Count > 0)
                {
                    cells[0]++;
                    StoreCounter();
                }

                break;
            case RateEventType.ShowingRateUs:
                RegisterShowing(config);
                break;
            // Starts the waiting days only; the threshold index and the last showing's win count
            // stay as they were.
            case RateEventType.ShowingRateUsWithoutModule:
                SaveShowingTime(config);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventType), eventType, null);
        }
    }

    /// <summary>
    /// Overwrites the stored counters with the given ones; null leaves them alone. The showing time
    /// is written in its packed form unchanged, and its window is worked out at the next reading of
    /// the rules. An empty failure counter keeps the present one.
    /// </summary>
    internal void MigrateFromCustomRate(RateUsMigrationData? data)
    {
        if (data is null)
        {
            return;
        }

        SuccessCounter = data.SuccessCounter;
        ActualImpressionIndex = data.ActualImpressionIndex;
        LastShowSuccess = data.LastShowSuccess;
        AlreadyRated = data.AlreadyRated;
        _dataProvider.SetValue(Constants.RateTimeAfterShowingRate, data.TimeAfterShowingRate.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (data.FailedCounter is { Array.Count: > 0 } counter)
        {
            _failedCounter = counter;
            StoreCounter();
        }
    }

    // Fewer than two cells (a negative count of earlier levels) still keep the two cells the rules read.
    private static int CellCount(RateUsConfig config) => Math.Max(2, config.PrevLevelCounted + 2);

    /// <summary>
    /// Repeats the threshold test of NeedShowRateUs, so a showing that comes too early records
    /// nothing. Inside the list the index advances by one; beyond it only the win count and time
    /// move on.
    /// </summary>
    private void RegisterShowing(RateUsConfig config)
    {
        int index = ActualImpressionIndex;
        int success = SuccessCounter;
        if (index >= 0 && index < config.Impressions.Count)
        {
            if (success < config.Impressions[index])
            {
                return;
            }

            LastShowSuccess = success;
            SaveShowingTime(config);
            ActualImpressionIndex = index + 1;
        }
        else if (success - LastShowSuccess >= config.Interval)
        {
            LastShowSuccess = success;
            SaveShowingTime(config);
        }
    }

    private void SaveShowingTime(RateUsConfig config)
    {
        DateTime now = UtcNow;
        _rateWindowEnd = now.AddDays(config.DaysAfterRate);
        _dataProvider.SetValue(Constants.RateTimeAfterShowingRate, (now.Ticks | LocalTimeMark).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void RecomputeWindows(RateUsConfig config)
    {
        DateTime now = UtcNow;
        // No readable showing becomes a zero span, which WindowEnd takes as no event. The native
        // provider's values are likewise elapsed spans, not dates.
        TimeSpan rating = LastShowingUtc() is { } shown ? now - shown : TimeSpan.Zero;
        _anrWindowEnd = WindowEnd(now, _nativeProvider.GetLastAnrDateTime(), config.DaysAfterAnr);
        _crashWindowEnd = WindowEnd(now, _nativeProvider.GetLastCrashDateTime(), config.DaysAfterCrash);
        _rateWindowEnd = WindowEnd(now, rating, config.DaysAfterRate);
    }

    /// <summary>
    /// Turns the time elapsed since an event into the end of its window: 2 days elapsed of 5 ends 3
    /// days from now, and 7 of 5 ended 2 days ago. A span under a tenth of a second means no event.
    /// </summary>
    private static DateTime WindowEnd(DateTime now, TimeSpan since, int days)
    {
        if (Math.Abs(since.TotalSeconds) < 0.1)
        {
            return DateTime.MinValue;
        }

        try
        {
            return now + (TimeSpan.FromDays(days) - since);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A showing at the start of time (a stored "0") lies further back than any window.
            return DateTime.MinValue;
        }
    }

    // The stored showing in UTC: local times carry the top bit over their UTC ticks; times without kind are
    // local times of the device. A value that is not a 64-bit integer counts as no showing.
    private DateTime? LastShowingUtc()
    {
        if (!_dataProvider.HasKey<string>(Constants.RateTimeAfterShowingRate)
            || !long.TryParse(Read(Constants.RateTimeAfterShowingRate, ""), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out long packed))
        {
            return null;
        }

        long ticks = packed & long.MaxValue;
        // Larger values cannot form a DateTime and its constructor would throw, so they count as
        // no showing.
        if (ticks > DateTime.MaxValue.Ticks)
        {
            return null;
        }

        if (packed < 0)
        {
            return new DateTime(ticks, DateTimeKind.Utc);
        }

        var plain = new DateTime(ticks, DateTimeKind.Unspecified);
        return ticks == 0 ? DateTime.MinValue : TimeZoneInfo.ConvertTimeToUtc(plain, TlTime.Provider.LocalTimeZone);
    }

    /// <summary>
    /// Works on the list in place, cutting the oldest levels from the end or padding with zeros, so
    /// the current level stays in cell 0.
    /// </summary>
    private void ResizeCounter(int length)
    {
        List<int> cells = _failedCounter!.Array;
        if (cells.Count > length)
        {
            cells.RemoveRange(length, cells.Count - length);
        }

        while (cells.Count < length)
        {
            cells.Add(0);
        }
    }

    // A stored counter whose cells are missing (written as null by another build) counts as absent.
    private FailedCounter? ReadCounter() => Read<FailedCounter?>(Constants.RateLevelFail, null) is { Array: not null } counter ? counter : null;

    private void StoreCounter() => _dataProvider.SetValue(Constants.RateLevelFail, _failedCounter!);

    /// <summary>
    /// Uses the default when there is no controller, its value is null or it is not yet
    /// initialised; other exceptions reach the caller.
    /// </summary>
    private T Remote<T>(string key, T defaultValue)
    {
        try
        {
            return _configController is null ? defaultValue : _configController.GetConfigValue(key, defaultValue) ?? defaultValue;
        }
        catch (TalvInitializationException)
        {
            // No configuration yet: the game's settings decide.
            return defaultValue;
        }
    }

    // A stored value that does not read as its type (a damaged or foreign store) counts as absent.
    private T Read<T>(string key, T defaultValue)
    {
        try
        {
            return _dataProvider.GetValue(key, defaultValue);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or JsonException)
        {
            return defaultValue;
        }
    }
}

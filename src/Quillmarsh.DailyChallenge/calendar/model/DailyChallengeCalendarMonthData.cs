/*
 * Carries one month from the calendar model to the page view that shows it. DateKey and Month
 * identify the page and stay fixed, while the model replaces Days and the flags in place when the
 * record changes. The view subscribes to the cup event while bound and reads the delegates set
 * here to report back.
 */
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>One page of the calendar: a month's cells (leading blanks, then its days) and its flags.</summary>
internal sealed class DailyChallengeCalendarMonthData : ICellData
{
    public const int PrefabId = 1;

    private bool _cupImageRequired;

    public DailyChallengeCalendarMonthData(string dateKey, DateTime month, List<DailyChallengeCalendarDayData> days, DailyChallengeCalendarDayColorConfig? colorConfig)
    {
        DateKey = dateKey;
        Month = month;
        Days = days;
        ColorConfig = colorConfig;
    }

    public event Action<bool>? OnCupImageRequiredChanged;

    public string DateKey { get; }

    public DateTime Month { get; }

    public List<DailyChallengeCalendarDayData> Days { get; set; }

    /// <summary>
    /// Must be set before the page is bound, because the view spaces its rows from it.
    /// </summary>
    public float ElementWidth { get; set; }

    public Func<bool>? IsSubscribe { get; set; }

    /// <summary>
    /// Used once: the view selects this day on its next update and then resets it to
    /// DateTime.MinValue.
    /// </summary>
    public DateTime CompletedLevelDate { get; set; }

    public Action<DateTime, DailyChallengeToastType>? ToastRequest { get; set; }

    /// <summary>The page's cup picture changed state: the month, whether the picture shows, and whether at once.</summary>
    public Action<DateTime, bool, bool>? CupImageStateChanged { get; set; }

    public bool CupImageRequired
    {
        get => _cupImageRequired;
        set
        {
            // Setting the same value again raises nothing, so the picture is not loaded or cleared
            // twice; handlers run after the field has changed.
            if (_cupImageRequired == value)
            {
                return;
            }

            _cupImageRequired = value;
            OnCupImageRequiredChanged?.Invoke(value);
        }
    }

    public bool IsAwardReceived { get; set; }

    public bool IsCompletedMonth { get; set; }

    public bool IsCompletedAllAvailableDays { get; set; }

    public DailyChallengeCalendarDayColorConfig? ColorConfig { get; }

    public float GetCellSize() => ElementWidth;

    public int GetPrefabId() => PrefabId;
}

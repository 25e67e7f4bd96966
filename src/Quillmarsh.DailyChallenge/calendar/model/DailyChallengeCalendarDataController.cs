/*
 * Keeps the list of month pages in step with the stored record and works out which page to open
 * and which trophies to present. Initialize subscribes to the data, date and theme events and
 * builds the first set of pages. The handlers for progress, a replaced record and a date or theme
 * change then rebuild pages, recompute the indices into them and raise CalendarDataChanged, in
 * that order. A finished level only records its date and flag; later rebuilds read them to hold
 * the won day back and open on its month, until ResetCalendarSelectedMonth or
 * SetCalendarSelectedMonth drops the flag.
 */
using System.Globalization;
using DailyChallenge.Data;
using Talvonar.Themes;

namespace DailyChallenge;

/// <summary>
/// The calendar model: one page per month from the first calendar month to today's, each a row-aligned list of
/// day cells; which page the calendar opens on, and which completed months still owe their trophy. Rebuilt on a
/// date or theme change, a replaced record and every stored day.
/// </summary>
public sealed class DailyChallengeCalendarDataController
{
    private const int DaysPerWeek = 7;

    /// <summary>
    /// OpeningMonthIndex and MonthIndicesForAnimation hold positions in this list, so they have to
    /// be recomputed after it is rebuilt.
    /// </summary>
    private readonly List<DailyChallengeCalendarMonthData> _months = new();
    private DailyChallengeDataController? _dataController;
    private DailyChallengeCalendarDayColorConfig? _colorConfig;

    public event Action? CalendarDataChanged;

    public int OpeningMonthIndex { get; set; }

    public List<int> MonthIndicesForAnimation { get; set; } = new();

    public bool IsLevelCompleted { get; set; }

    public DateTime CurrentLevelDate { get; set; }

    /// <summary>
    /// Call once, before any other member that reads the record: a second call would subscribe the
    /// handlers again.
    /// </summary>
    public void Initialize(DailyChallengeDataController dataController, DailyChallengeController controller)
    {
        _dataController = dataController;
        _months.Clear();
        dataController.ProgressChanged += OnProgressChanged;
        dataController.MigrationCompleted += OnRecordReplaced;
        // An award change refreshes that month's page in place, without recomputing the indices or
        // raising CalendarDataChanged.
        dataController.UpdateAwardState += (_, date) => UpdateCurrentMonth(date);
        dataController.LevelComplete += OnLevelComplete;
        controller.OnDateChanged += OnDateOrThemeChanged;
        ThemeManager.OnThemeChanged += OnDateOrThemeChanged;
        UpdateAllData();
        UpdateSelectedMonth(DailyChallengeTimeManager.Today);
    }

    internal List<DailyChallengeCalendarMonthData> GetMonthsData() => _months;

    internal DailyChallengeCalendarMonthData GetMonthByIndex(int index) => _months[index];

    public int GetCompletedDaysForMonth(DateTime month) => _dataController!.GetCompletedDaysForMonth(month);

    public void UpdateAllData()
    {
        _months.Clear();
        foreach (DateTime month in MonthsBetween(_dataController!.FirstMonthData, DailyChallengeTimeManager.Today))
        {
            UpdateCurrentMonth(month);
        }
    }

    /// <summary>
    /// Works for any month, not just today's. An existing page object is kept and given new cells
    /// and flags, so holders of the page see the change; the new cells carry no click delegates
    /// until a page view binds them.
    /// </summary>
    public void UpdateCurrentMonth(DateTime monthDate)
    {
        DailyChallengeMonthData stored = _dataController!.GetProgressForMonth(monthDate);
        ColorConfig();
        var first = new DateTime(monthDate.Year, monthDate.Month, 1);
        var days = new List<DailyChallengeCalendarDayData>();
        // Adds one blank per weekday between the row's start and the 1st. With a Monday start and
        // a month beginning on Wednesday it adds two; a Sunday start with a Saturday 1st gives
        // six, the most possible. The modulo wraps Saturday (6) to Sunday (0).
        for (DayOfWeek weekday = GetFirstDayOfWeek(); weekday != first.DayOfWeek && days.Count < DaysPerWeek - 1; weekday = (DayOfWeek)(((int)weekday + 1) % DaysPerWeek))
        {
            days.Add(new DailyChallengeCalendarDayData(DateTime.MinValue, 0f, DailyChallengeDayState.Empty, _colorConfig, false));
        }

        // The stored month is indexed by day number, so the loop starts at 1 and includes Count.
        for (int day = 1; day <= stored.Count; day++)
        {
            var date = new DateTime(monthDate.Year, monthDate.Month, day);
            // The day just won is held back as not completed, so that the star animation can
            // complete it on screen.
            days.Add(new DailyChallengeCalendarDayData(date, stored[day], DailyChallengeDayState.Day, _colorConfig, IsLevelCompleted && date == CurrentLevelDate.Date));
        }

        // A past month needs all its days, while the current one needs only those up to today: on
        // the 10th, days 1 to 10 suffice.
        bool allAvailable = stored.IsCompletedMonth || (IsCurrentMonth(monthDate) && AllDaysUpToTodayComplete(stored));
        string key = DailyChallengeUtils.ToDateStringBackend(monthDate);
        DailyChallengeCalendarMonthData? page = _months.FirstOrDefault(m => m.DateKey == key);
        if (page is null)
        {
            page = new DailyChallengeCalendarMonthData(key, monthDate, days, _colorConfig);
            _months.Add(page);
        }

        page.Days = days;
        page.IsAwardReceived = stored.IsAwardReceived;
        page.IsCompletedMonth = stored.IsCompletedMonth;
        page.IsCompletedAllAvailableDays = allAvailable;
    }

    /// <summary>
    /// A level just won overrides the requested month, so the calendar opens where the star has to
    /// land.
    /// </summary>
    public void UpdateSelectedMonth(DateTime monthDate)
    {
        int index = FirstPageOf(monthDate);
        if (IsLevelCompleted)
        {
            index = FirstPageOf(CurrentLevelDate);
        }

        RefillTrophyQueue();
        OpeningMonthIndex = index;
    }

    /// <summary>
    /// Opens on the latest month that still has an available day to finish. If January is complete,
    /// February is not and March is done up to today, the result is February's index; with nothing
    /// left to finish it is the last page.
    /// </summary>
    public void UpdatedOpeningMonthIndex()
    {
        int index = _months.FindLastIndex(m => !m.IsCompletedMonth && !m.IsCompletedAllAvailableDays);
        RefillTrophyQueue();
        OpeningMonthIndex = index >= 0 ? index : _months.Count - 1;
    }

    public void ResetCalendarSelectedMonth()
    {
        // The page and day are looked up before CurrentLevelDate is cleared below, since that date
        // is the search key.
        DailyChallengeCalendarMonthData? page = _months.FirstOrDefault(m => m.DateKey == DailyChallengeUtils.ToDateStringBackend(CurrentLevelDate));
        DailyChallengeCalendarDayData? day = page?.Days.FirstOrDefault(d => d.Date == CurrentLevelDate.Date);
        if (day is not null)
        {
            day.IgnoreProgressForAnimation = false;
        }

        IsLevelCompleted = false;
        CurrentLevelDate = DateTime.MinValue;
        UpdatedOpeningMonthIndex();
    }

    /// <summary>
    /// Opens on a month asked for by the caller: the won level is forgotten and the trophy queue
    /// emptied, so no trophy is queued. A month without a page falls back to the last one.
    /// </summary>
    public void SetCalendarSelectedMonth(DateTime monthDate)
    {
        IsLevelCompleted = false;
        MonthIndicesForAnimation.Clear();
        string key = DailyChallengeUtils.ToDateStringBackend(monthDate);
        int index = _months.FindIndex(m => m.DateKey == key);
        OpeningMonthIndex = index >= 0 ? index : _months.Count - 1;
    }

    /// <summary>The first day of every month from the earlier date's month to the later's, oldest first.</summary>
    public static List<DateTime> MonthsBetween(DateTime start, DateTime end)
    {
        DateTime from = start < end ? start : end;
        DateTime to = start < end ? end : start;
        var months = new List<DateTime>();
        // Starting from the 1st keeps AddMonths from skipping a month: 31 January to 1 March
        // yields January, February and March, whereas stepping from the 31st would pass 1 March
        // before adding it.
        for (var month = new DateTime(from.Year, from.Month, 1); month <= to; month = month.AddMonths(1))
        {
            months.Add(month);
        }

        return months;
    }

    /// <summary>The weekday a calendar row starts with in the device's culture; Sunday when it cannot be read.</summary>
    public DayOfWeek GetFirstDayOfWeek()
    {
        try
        {
            return CultureInfo.CurrentCulture.DateTimeFormat.FirstDayOfWeek;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or CultureNotFoundException)
        {
            return DayOfWeek.Sunday;
        }
    }

    private static bool IsCurrentMonth(DateTime month)
    {
        DateTime today = DailyChallengeTimeManager.Today;
        return month.Year == today.Year && month.Month == today.Month;
    }

    private static bool AllDaysUpToTodayComplete(DailyChallengeMonthData stored)
    {
        // Capped at Count so that today's number cannot index past the stored days.
        int today = Math.Min(DailyChallengeTimeManager.Today.Day, stored.Count);
        return Enumerable.Range(1, today).All(day => Constants.IsComplete(stored[day]));
    }

    /// <summary>
    /// Gives -1 when the month has no page.
    /// </summary>
    private int FirstPageOf(DateTime date) => _months.FindIndex(m => m.Month.Year == date.Year && m.Month.Month == date.Month);

    /// <summary>
    /// Queues, oldest first, the pages whose month is complete but whose award has not been
    /// received.
    /// </summary>
    private void RefillTrophyQueue()
    {
        MonthIndicesForAnimation.Clear();
        for (int i = 0; i < _months.Count; i++)
        {
            if (_months[i].IsCompletedMonth && !_months[i].IsAwardReceived)
            {
                MonthIndicesForAnimation.Add(i);
            }
        }
    }

    /// <summary>
    /// Created on first need and then shared by the pages and their cells, so it must exist before
    /// any cell is built.
    /// </summary>
    private void ColorConfig()
    {
        if (_colorConfig is null)
        {
            _colorConfig = new DailyChallengeCalendarDayColorConfig();
            _colorConfig.UpdateColors();
        }
    }

    private void OnDateOrThemeChanged()
    {
        ColorConfig();
        // Refreshes the shared object in place, so cells built earlier also read the new colours.
        _colorConfig!.UpdateColors();
        UpdateAllData();
        UpdateSelectedMonth(DailyChallengeTimeManager.Today);
        CalendarDataChanged?.Invoke();
    }

    private void OnRecordReplaced()
    {
        UpdateAllData();
        UpdateSelectedMonth(DailyChallengeTimeManager.Today);
        CalendarDataChanged?.Invoke();
    }

    /// <summary>
    /// Only the changed month is rebuilt; the indices are then recomputed because its completion
    /// flags may differ.
    /// </summary>
    private void OnProgressChanged(DailyChallengeMonthData month, DateTime date)
    {
        UpdateCurrentMonth(date);
        UpdateSelectedMonth(date);
        CalendarDataChanged?.Invoke();
    }

    /// <summary>
    /// Rebuilds nothing and raises nothing. Unfinished progress still stores the date but leaves
    /// the flag false, so neither the hold-back nor the opening page is affected.
    /// </summary>
    private void OnLevelComplete(DateTime date, float progress)
    {
        CurrentLevelDate = date;
        IsLevelCompleted = Constants.IsComplete(progress);
    }
}

/*
 * Shows one month and tracks which of its days is selected. SetData prepares the page once, moves
 * the cup subscription to the new month and spaces the rows; UpdateDays then fills the reused
 * cells, picks the day to select and returns the completed count for the month panel. Cells call
 * back through delegates set on their data, which move the single selection frame from cell to
 * cell. While _isCupAnimation is set, the trophy's colour is left alone and a newly requested
 * picture stays hidden.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Themes;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>
/// One page of the calendar pager: weekday labels, a grid of six rows of seven day cells with a selection frame,
/// the month's title and counter, and its trophy. Binding a month decides the selected day.
/// </summary>
public sealed partial class DailyChallengeCalendarMonthBehaviour : DailyChallengeAbstractScrollElement
{
    /// <summary>
    /// Six leading blanks plus 31 days is the longest month layout, 37 cells; five fillers bring it
    /// to 42, or six rows of seven.
    /// </summary>
    public const int DaysCount = 37;
    public const int EmptyDaysInEndOfMonth = 5;
    public const int DaysPerRow = 7;

    private readonly List<DailyChallengeCalendarDayAbstractBehaviour> _days = new(DaysCount + EmptyDaysInEndOfMonth);
    private readonly List<DailyChallengeCalendarDayShortBehaviour> _daysShort = new();
    private DailyChallengeCalendarMonthData? _data;
    /// <summary>
    /// Changed by a click and by the SelectedDay getter; SelectDay itself only moves the frame.
    /// </summary>
    private DailyChallengeCalendarDayAbstractBehaviour? _selectedDay;
    private DailyChallengeCalendarMonthInfo? _monthInfoInstance;
    private bool _isInitialized;
    private bool _isCupAnimation;
    private LocalizationControllerBase? _localization;
    private DailyChallengeSoundController? _sound;
    private DailyChallengeCalendarDataController? _calendar;
    private DailyChallengeController? _controller;
    private DailyChallengeSettings? _settings;
    private DailyChallengeProgressBarScriptableSettings? _progressBarSettings;

    public Image? CupImage { get; set; }

    /// <summary>The month's cup picture on <see cref="CupImage"/>.</summary>
    public DailyChallengeCupImage? CupView { get; set; }

    public ViewTemplate? WeekdayLabelTemplate { get; set; }

    public ViewTemplate? StarDayTemplate { get; set; }

    public ViewTemplate? ImageDayTemplate { get; set; }

    public ViewTemplate? FillerTemplate { get; set; }

    public RectTransform? MonthInfoParentTransform { get; set; }

    public Image? DaySelectionImage { get; set; }

    public Sprite? DaySelectionImageSpriteDefault { get; set; }

    public Sprite? DaySelectionImageSpriteImage { get; set; }

    public List<RectTransform> RowsList { get; set; } = new();

    public List<DailyChallengeCalendarLayoutGroupSpacesController> RowsGroupsList { get; set; } = new();

    public RectTransform? DaysContent { get; set; }

    internal DailyChallengeCalendarMonthData? Data => _data;

    internal DailyChallengeCalendarMonthInfo? MonthInfo => _monthInfoInstance;

    internal IReadOnlyList<DailyChallengeCalendarDayAbstractBehaviour> Days => _days;

    internal IReadOnlyList<DailyChallengeCalendarDayShortBehaviour> WeekdayLabels => _daysShort;

    /// <summary>The held day, or the first day of the page when none is held or the held one is a blank.</summary>
    public IDailyChallengeCalendarDayBehaviour? SelectedDay
    {
        // Reading can change the held day: cells are reused between months, so one picked earlier
        // may now be a blank. A page without any real day keeps what it held.
        get
        {
            if (_selectedDay?.Data is null || _selectedDay.Data.State == DailyChallengeDayState.Empty)
            {
                _selectedDay = _days.FirstOrDefault(d => d.Data is { State: not DailyChallengeDayState.Empty }) ?? _selectedDay;
            }

            return _selectedDay;
        }
    }

    public override void SetData(object data)
    {
        if (data is not DailyChallengeCalendarMonthData month)
        {
            return;
        }

        Init();
        // The view is reused for other months, so it must leave the old one first, or that month's
        // cup flag would still load or clear the picture here.
        if (_data is not null)
        {
            _data.OnCupImageRequiredChanged -= OnCupImageRequiredChanged;
        }

        _data = month;
        _data.OnCupImageRequiredChanged += OnCupImageRequiredChanged;
        // Row spacing depends on the page width, which may differ from that of the month bound
        // before.
        foreach (DailyChallengeCalendarLayoutGroupSpacesController row in RowsGroupsList)
        {
            row.UpdateValue(month.ElementWidth);
        }

        UpdateMonthInfoPanel();
        UpdateImageColor();
        // The event fires only on a change, so a month whose flag was already set before binding
        // has to be loaded here.
        if (_data.CupImageRequired)
        {
            UpdateImage();
        }
    }

    /// <summary>The pager takes the page away: its cup picture is released.</summary>
    public override void WillRecycle() => CupView?.ClearCupSprite();

    /// <summary>The window hides: the cup picture and its waits go.</summary>
    public void UnloadCupSprite() => CupView?.Unload();

    /// <summary>The viewport corners of the day's cell, mirrored for Arabic; two zero points when the page has no such day.</summary>
    public Vector2[] GetDayCorners(DateTime date)
    {
        DailyChallengeCalendarDayAbstractBehaviour? cell = _days.FirstOrDefault(d => d.Data?.Date == date.Date);
        return cell is null ? new Vector2[2] : DailyChallengeUiUtils.GetRectCorners(cell.Rect, Camera.main, _localization?.IsArabic ?? false);
    }

    /// <summary>
    /// Releases the held-back day and redraws the cells. DateTime.MinValue matches no calendar
    /// month, so the usual selection rules apply; the month panel is not updated here.
    /// </summary>
    public void UpdateDayStateAfterStarAnimation(DateTime date)
    {
        DailyChallengeCalendarDayData? day = _data?.Days.FirstOrDefault(d => d.Date == date.Date);
        if (day is not null)
        {
            day.IgnoreProgressForAnimation = false;
        }

        UpdateDays(DateTime.MinValue);
    }

    /// <summary>
    /// The month data, the localization and the cup view refer to this page through these handlers
    /// and could otherwise call it after it is destroyed.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_data is not null)
        {
            _data.OnCupImageRequiredChanged -= OnCupImageRequiredChanged;
        }

        if (_localization is not null)
        {
            _localization.OnLanguageChange -= UpdateShortDays;
        }

        if (CupView is { } cup)
        {
            cup.ToastRequest -= OnCupToastRequest;
            cup.CupImageStateChanged -= OnCupStateChanged;
        }
    }

    private void Init()
    {
        // Binding happens repeatedly, and without this guard each bind would subscribe the cup and
        // language handlers again.
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        if (CupView is { } cup)
        {
            cup.ToastRequest += OnCupToastRequest;
            cup.CupImageStateChanged += OnCupStateChanged;
        }

        // Localization is optional: without it the weekday labels are empty and the layout counts
        // as left-to-right.
        _localization = DailyChallengeContext.Optional<LocalizationControllerBase>();
        _sound = DailyChallengeContext.Require<DailyChallengeSoundController>();
        _calendar = DailyChallengeContext.Require<DailyChallengeCalendarDataController>();
        _controller = DailyChallengeContext.Require<DailyChallengeController>();
        _settings = DailyChallengeContext.Require<DailyChallengeSettings>();
        _progressBarSettings = DailyChallengeContext.Require<DailyChallengeProgressBarScriptableSettings>();
        if (_localization is not null)
        {
            _localization.OnLanguageChange += UpdateShortDays;
        }

        UpdateShortDays();
    }

    /// <summary>
    /// Rebuilds the labels from nothing, both at first use and on each language change, since the
    /// text and the reading direction may both differ.
    /// </summary>
    private void UpdateShortDays()
    {
        foreach (DailyChallengeCalendarDayShortBehaviour label in _daysShort)
        {
            Destroy(label.sceneObject);
        }

        _daysShort.Clear();
        if (WeekdayLabelTemplate is null || _calendar is null)
        {
            return;
        }

        // DayOfWeek counts from Sunday as 0 and the label keys from 1. With a Monday start the key
        // numbers run 2, 3, 4, 5, 6, 7, 1; in Arabic they run 1, 7, 6, 5, 4, 3, 2.
        int start = (int)_calendar.GetFirstDayOfWeek();
        int first = start;
        bool arabic = _localization?.IsArabic ?? false;
        for (int i = 0; i < DaysPerRow; i++)
        {
            var label = WeekdayLabelTemplate.Instantiate(DaysContent).Get<DailyChallengeCalendarDayShortBehaviour>()!;
            // A right-to-left row starts at its left with the week's last day and ends with its first.
            int number = (arabic ? (start + DaysPerRow - 1 - i) % DaysPerRow : first) + 1;
            string text = _localization?.GetValueByKey(string.Format(CultureInfo.InvariantCulture, "{0}{1}", Constants.DayShort, number)) ?? "";
            if (label.Text is not null)
            {
                label.Text.text = arabic ? ArabicSupport.Fix(text, false, _localization!.UseHindu) : text;
            }

            _daysShort.Add(label);
            first = (first + 1) % DaysPerRow;
        }
    }

    /// <summary>Updates the day cells and the month panel as a bind does, through the panel's animated update.</summary>
    public void UpdateMonthInfoPanelWithAnimation(Action? onComplete)
    {
        // The callback still runs when no month is bound, so a caller waiting on it can go on.
        if (_data is null)
        {
            onComplete?.Invoke();
            return;
        }

        int completed = UpdateDays(_data.CompletedLevelDate);
        // Cleared after one use, so the next redraw selects by the usual rules instead of
        // returning to the won day.
        _data.CompletedLevelDate = DateTime.MinValue;
        if (UpdateMonthInfoPanelInstance() is { } panel)
        {
            panel.UpdateProgressWithAnimation(_data.Month, _localization, completed, _controller?.UseCustomImageForDays ?? false, onComplete);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    /// <summary>
    /// Requires a bound month; SetData assigns it before calling.
    /// </summary>
    private void UpdateMonthInfoPanel()
    {
        int completed = UpdateDays(_data!.CompletedLevelDate);
        _data.CompletedLevelDate = DateTime.MinValue;
        UpdateMonthInfoPanelInstance()?.UpdateProgress(_data.Month, _localization, completed, _controller?.UseCustomImageForDays ?? false);
    }

    private DailyChallengeCalendarMonthInfo? UpdateMonthInfoPanelInstance()
    {
        // The panel is made on first need and reused for later months; without progress-bar
        // settings there is none, and callers handle null.
        if (_monthInfoInstance is null && _progressBarSettings is not null)
        {
            _monthInfoInstance = _progressBarSettings.GetMonthInfoPrefab().Instantiate(MonthInfoParentTransform).Get<DailyChallengeCalendarMonthInfo>();
        }

        return _monthInfoInstance;
    }

    /// <summary>
    /// Works in two passes: the first finds the day to select, the second binds the cells with that
    /// choice. Returns the number of completed days, or 0 when no month is bound.
    /// </summary>
    private int UpdateDays(DateTime completedLevelDate)
    {
        if (_data is null)
        {
            return 0;
        }

        MakeCellsOnce();
        DateTime today = DailyChallengeTimeManager.Today;
        bool wonHere = completedLevelDate.Year == _data.Month.Year && completedLevelDate.Month == _data.Month.Month;
        var select = new bool[_data.Days.Count];
        bool found = false;
        // Searches from the end and stops at the first match, so at most one entry is set and it
        // is the latest suitable day.
        for (int i = _data.Days.Count - 1; i >= 0 && !found; i--)
        {
            DailyChallengeCalendarDayData day = _data.Days[i];
            bool playable = day.State != DailyChallengeDayState.Empty && day.Date <= today;
            // Looks at the stored progress rather than IsCompleted, so a day held back for the
            // star still counts as done.
            bool completed = Constants.IsComplete(day.Progress);
            // A level just won in this month selects its own day. Otherwise a complete month, or
            // one done up to today, selects its latest completed day, and an unfinished one its
            // latest unfinished day up to today: on the 10th, with the 10th done and the 9th not,
            // that is the 9th.
            found = wonHere ? day.Date == completedLevelDate.Date
                : _data.IsCompletedMonth ? playable && completed
                : !_data.IsCompletedAllAvailableDays ? playable && day.Progress < 1f
                : playable && completed;
            select[i] = found;
        }

        int count = 0;
        for (int i = 0; i < _data.Days.Count && i < _days.Count; i++)
        {
            DailyChallengeCalendarDayData day = _data.Days[i];
            // Rebuilt day data arrives without delegates, so they are attached on each update,
            // before the cell receives the data.
            day.OnClick = OnDayClick;
            day.OnUpdateSelection = OnUpdateSelection;
            day.IsSubscribe = _data.IsSubscribe;
            _days[i].SetData(day, today, select[i]);
            if (select[i])
            {
                SelectDay(_days[i], false);
            }

            // The tolerance accepts progress a rounding error short of 1. A day held back for the
            // star is already counted.
            if (1f - day.Progress < Constants.Epsilon)
            {
                count++;
            }
        }

        // Blanks the cells this month does not reach, which may still show another month. Two
        // leading blanks and 30 days use cells 0 to 31, so 32 to 36 are cleared.
        for (int i = _data.Days.Count; i < _days.Count; i++)
        {
            _days[i].SetData(new DailyChallengeCalendarDayData(DateTime.MinValue, 0f, DailyChallengeDayState.Empty, _data.ColorConfig, false), today, false);
        }

        return count;
    }

    /// <summary>
    /// Cells are made at the first update and then reused, so the star or image template is settled
    /// at that point. If the template is missing nothing is made, and the next update tries again.
    /// </summary>
    private void MakeCellsOnce()
    {
        ViewTemplate? dayTemplate = _settings?.UseCustomImagesForDays == true ? ImageDayTemplate : StarDayTemplate;
        if (_days.Count > 0 || dayTemplate is null)
        {
            return;
        }

        for (int i = 0; i < DaysCount + EmptyDaysInEndOfMonth; i++)
        {
            // Integer division gives the row: cells 0 to 6 go to row 0, and cells 35 and 36 share
            // row 5 with the fillers. RowsList therefore needs six rows.
            RectTransform row = RowsList[i / DaysPerRow];
            if (i < DaysCount)
            {
                _days.Add(dayTemplate.Instantiate(row).Get<DailyChallengeCalendarDayAbstractBehaviour>()!);
            }
            else
            {
                // Fillers only take up places in the last row and are not added to _days, so no
                // data is ever bound to them.
                FillerTemplate?.Instantiate(row);
            }
        }
    }

    /// <summary>
    /// Moves the one frame under the given cell; the previous cell's own selected state is cleared
    /// by OnDayClick.
    /// </summary>
    private void SelectDay(IDailyChallengeCalendarDayBehaviour day, bool needAnimation)
    {
        if (DaySelectionImage is null)
        {
            return;
        }

        DaySelectionImage.sceneObject.SetActive(true);
        bool useDefault = day.UseDefaultSelection;
        DaySelectionImage.sprite = useDefault ? DaySelectionImageSpriteDefault : DaySelectionImageSpriteImage;
        RectTransform frame = DaySelectionImage.rectTransform;
        frame.SetParent(day.Rect, false);
        // Later siblings draw over earlier ones, so the default frame sits behind the cell's
        // content and the image frame on top of it.
        if (useDefault)
        {
            frame.SetAsFirstSibling();
        }
        else
        {
            frame.SetAsLastSibling();
        }

        frame.anchoredPosition = Vector2.zero;
        if (needAnimation)
        {
            // The frame is usually opaque already, so its alpha is dropped to 0 first; otherwise
            // the fade to 1 would show nothing.
            DaySelectionImage.color = new Color(DaySelectionImage.color.r, DaySelectionImage.color.g, DaySelectionImage.color.b, 0f);
            DaySelectionImage.FadeTo(1f, Constants.DaySelectedDayFadeDuration).LinkTo(sceneObject);
        }
    }

    private void OnDayClick(IDailyChallengeCalendarDayBehaviour day, bool needSound)
    {
        SelectDay(day, true);
        // Compares dates, so clicking the held day again does not switch it off. This must come
        // before _selectedDay is overwritten, while the old cell is still known.
        if (_selectedDay is not null && _selectedDay.Data?.Date != day.Data?.Date)
        {
            _selectedDay.DisableSelection();
        }

        _selectedDay = day as DailyChallengeCalendarDayAbstractBehaviour;
        // Stays silent when the sound is not asked for, or when IsSubscribe is missing or returns
        // false.
        if (needSound && _data?.IsSubscribe?.Invoke() == true)
        {
            _sound?.PlaySound(DailyChallengeSoundType.Click);
        }
    }

    private void OnUpdateSelection(IDailyChallengeCalendarDayBehaviour day, bool needAnimation) => SelectDay(day, needAnimation);

    private void OnCupImageRequiredChanged(bool required)
    {
        if (required)
        {
            UpdateImage();
        }
        else
        {
            CupView?.ClearCupSprite();
        }
    }

    private void UpdateImage()
    {
        CupView?.LoadCupSprite(_data!.Month);
        // During a trophy presentation the page's own trophy stays hidden even if its picture is
        // requested again.
        CupImage?.sceneObject.SetActive(!_isCupAnimation);
        UpdateImageColor();
    }

    /// <summary>
    /// The cup view reports only the kind of toast; the page adds the month it shows. With no month
    /// bound or no listener the request is dropped.
    /// </summary>
    private void OnCupToastRequest(DailyChallengeToastType type)
    {
        if (_data is { ToastRequest: { } request })
        {
            request(_data.Month, type);
        }
    }

    /// <summary>
    /// Passes the picture's state on with the month added, so that a listener can tell pages apart.
    /// </summary>
    private void OnCupStateChanged(bool shown, bool immediate)
    {
        if (_data is { CupImageStateChanged: { } changed })
        {
            changed(_data.Month, shown, immediate);
        }
    }

    private void UpdateImageColor()
    {
        // Colour changes wait until the presentation ends; EnableCupAfterCupAnimation clears the
        // flag and then calls this method.
        if (_isCupAnimation || _data is null || CupImage is null)
        {
            return;
        }

        // Both flags are needed: a completed month whose award is still outstanding keeps the
        // locked colour.
        DailyThemeColorKey key = _data.IsCompletedMonth && _data.IsAwardReceived ? DailyThemeColorKey.cup_unlocked : DailyThemeColorKey.cup_locked;
        // If the theme lacks the key, the trophy keeps its present colour.
        if (ThemeManager.GetColorStatic(key.ToString(), out Color color))
        {
            if (CupView is { } view)
            {
                view.SetColor(color);
            }
            else
            {
                CupImage.color = color;
            }
        }
    }
}

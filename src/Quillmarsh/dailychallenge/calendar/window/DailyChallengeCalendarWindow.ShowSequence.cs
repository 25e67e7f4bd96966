/*
 * Plays the calendar's opening sequence as nested coroutines that run strictly one after another.
 * UpdateDataAndShowAnimations waits for the page measurements, holds autorotation off, runs
 * StarFlyAnimation and then CupPresentation for each listed month. The trophy window answers
 * through OnHideCup and OnCloseCupWindow, which set flags that CupPresentation polls each frame.
 * CompletedStarFlyAnimation ends the flight and shows the day as completed, and it relies on the
 * date and month index stored when the flight began.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>
/// What runs each time the calendar shows: the star flies from the previous screen into the day just won, then
/// every month completed without its trophy is presented: a wave over its days and the trophy window.
/// </summary>
public sealed partial class DailyChallengeCalendarWindow
{
    private bool _isStarFlyAnimationPlaying;
    /// <summary>
    /// Set once the flight is under way and cleared by CompletedStarFlyAnimation; StarFlyAnimation
    /// checks it after its wait to learn whether the flight was ended meanwhile.
    /// </summary>
    private bool _isStarFlyAnimationPlayed;
    private int _currentMonthIndex;
    private Sequence? _starFlySequence;
    private Sequence? _starMaskSequence;
    private bool _isOpenCupScreenAndLoadCup;
    private bool _isCloseCupScreen;
    private DailyChallengeCupWindow? _cupWindow;

    public RectTransform? StarRect { get; set; }

    public Image? StarImage { get; set; }

    public RectTransform? LevelImageBorderRect { get; set; }

    public Image? LevelImage { get; set; }

    public Image? LevelImageBorder { get; set; }

    public Image? MaskImage { get; set; }

    public CanvasGroup? MaskedCanvasGroup { get; set; }

    public bool IsStarFlyAnimationPlaying => _isStarFlyAnimationPlaying;

    /// <summary>The trophy window has taken over the month's trophy picture.</summary>
    public void OnHideCup() => _isOpenCupScreenAndLoadCup = true;

    /// <summary>
    /// Ends both waits in CupPresentation, even if OnHideCup was never called.
    /// </summary>
    public void OnCloseCupWindow() => _isCloseCupScreen = true;

    private IEnumerator UpdateDataAndShowAnimations(DateTime currentDate, bool isLevelCompleted, Action? onComplete)
    {
        // A window shown for the first time measures its pages once the layout has run, a frame or two later.
        while (!_isInitializedRectInfo)
        {
            yield return Wait.EndOfFrame;
        }

        // The flight uses positions measured on the canvas, which a turn of the screen would make
        // stale.
        _controller?.DisableAutorotation();
        int opening = _calendar!.OpeningMonthIndex;
        yield return StarFlyAnimation(currentDate, isLevelCompleted, opening);
        yield return Wait.EndOfFrame;
        List<int> months = _calendar.MonthIndicesForAnimation;
        // Goes from the end of the list to its start: indices 2 and 5 are presented as 5, then 2.
        for (int i = months.Count - 1; i >= 0; i--)
        {
            int m = months[i];
            // A page's scroll position is its index times the page width, so with pages 800 wide
            // month 3 sits at 2400. A calendar already there is not moved.
            if (MathF.Abs(PageWidth * m - (ScrollController?.Scroller?.ScrollPosition ?? 0f)) > Constants.Epsilon)
            {
                MoveToCurrentSlide(m);
            }

            // The month's page has to be in place before its days are animated.
            while (_isJumpActive)
            {
                yield return Wait.EndOfFrame;
            }

            yield return CupPresentation(m, onComplete);
        }

        _isLevelCompleted = false;
        if (months.Count == 0)
        {
            // With months in the list, onComplete is handed to CupPresentation instead; this
            // covers the case where the loop never ran.
            onComplete?.Invoke();
        }

        months.Clear();
        yield return Wait.EndOfFrame;
        _controller?.EnableAutorotation();
    }

    private IEnumerator StarFlyAnimation(DateTime date, bool isLevelCompleted, int monthIndex)
    {
        if (!isLevelCompleted)
        {
            yield break;
        }

        // Kept in fields because CompletedStarFlyAnimation takes no arguments and needs both to
        // find the day.
        _currentDateForAnimation = date;
        _currentMonthIndex = monthIndex;
        DailyChallengeCalendarMonthBehaviour? page = PageAt(monthIndex);
        if (page is null)
        {
            yield break;
        }

        bool pictureMode = _dailySettings?.UseCustomImagesForDays == true;
        RectTransform? flying = pictureMode ? LevelImageBorderRect : StarRect;
        if (_settings?.StarCorners is not { Length: >= 2 } corners || flying is null || _rootCanvas is null || MaskImage is null || MaskedCanvasGroup is null)
        {
            // Without the parts for a flight the day still has to take on its completed look, so
            // it is updated directly.
            page.UpdateDayStateAfterStarAnimation(date);
            yield break;
        }

        _isStarFlyAnimationPlaying = true;
        KillStarSequence();
        Sequence flight = _starFlySequence = Tweening.Sequence();
        Sequence mask = _starMaskSequence = Tweening.Sequence();
        // Both sequences are held until their steps have been added; Play starts them further
        // down.
        flight.Pause();
        mask.Pause();
        _sound?.PlaySound(DailyChallengeSoundType.StarFlyAnimation);
        DailyChallengeUiUtils.SetRectByCorners(corners, out Vector2 start, out Vector2 size, _rootCanvas);
        flying.anchoredPosition = start;
        flying.sizeDelta = size;
        MaskImage.rectTransform.anchoredPosition = start;
        MaskImage.rectTransform.sizeDelta = size * 0.9f;
        if (pictureMode)
        {
            DailyChallengeContext.Optional<IDailyChallengeLevelPreviewProvider>()?.GetWinScreenLevelPreview(date, sprite =>
            {
                // The picture arrives through a callback, so the image is checked at that moment.
                if (LevelImage is not null)
                {
                    LevelImage.sprite = sprite;
                }
            });
        }

        SetFlyingImages(!pictureMode, pictureMode);
        MaskedCanvasGroup.sceneObject.SetActive(true);
        MaskedCanvasGroup.alpha = 1f;
        yield return Wait.EndOfFrame;

        _isStarFlyAnimationPlayed = true;
        float side = 1.2f * _rootCanvas.rect.height;
        // The mask grows to a square of 1.2 times the canvas height, 1200 for a height of 1000,
        // and then the group fades out. Each step takes StarFlyBackHideDuration; the wait below
        // covers only the first, so the star sets off while the fade runs.
        mask.Append(MaskImage.rectTransform.SizeDeltaTo(new Vector2(side, side), Constants.StarFlyBackHideDuration))
            .Append(MaskedCanvasGroup.FadeTo(0f, Constants.StarFlyBackHideDuration))
            .OnComplete(() => _starMaskSequence = null);
        mask.Play();
        yield return Wait.Seconds(Constants.StarFlyBackHideDuration);
        if (!_isStarFlyAnimationPlayed)
        {
            yield break;
        }

        if (page.Data is null || (page.Data.Month.Month != date.Month && page.Data.Month.Year != date.Year))
        {
            page = PageAt(monthIndex) ?? page;
        }

        // The day's corners are read only now, after the wait, so the star aims at where the cell
        // currently is.
        DailyChallengeUiUtils.SetRectByCorners(page.GetDayCorners(date), out Vector2 end, out Vector2 endSize, _rootCanvas);
        RectTransform star = flying;
        // The star first rises by half its height. The move to the day starts from that step's
        // callback, outside the sequence, so it runs together with the resize appended after the
        // rise. Being outside, it is not reached by KillStarSequence and is tied to the scene
        // object instead.
        flight.Append(star.MoveAnchoredTo(new Vector2(start.x, start.y + 0.5f * star.rect.height), Constants.StarFlyMiddleAnimationDuration).WithEase(Constants.StarFlyMiddleAnimationEase)
                .OnComplete(() => star.MoveAnchoredTo(end, Constants.StarFlyAnimationDuration).WithEase(Constants.StarFlyAnimationEase).LinkTo(sceneObject)))
            .Append(star.SizeDeltaTo(endSize, Constants.StarFlyMiddleAnimationDuration + Constants.StarFlyAnimationDuration).WithEase(Constants.StarFlyAnimationEase))
            .OnComplete(() => _starFlySequence = null);
        flight.Play();
        // Covers the rise and the move to the day: 0.2 and 0.6 seconds, for example, make 0.8.
        yield return Wait.Seconds(Constants.StarFlyMiddleAnimationDuration + Constants.StarFlyAnimationDuration);
        CompletedStarFlyAnimation();
    }

    /// <summary>Ends the fly-in at once: images off and the day's completed look shown.</summary>
    private void CompletedStarFlyAnimation()
    {
        // A second call, or one made when no flight is under way, skips the visible changes and
        // only clears the sequences.
        if (_isStarFlyAnimationPlayed)
        {
            _isStarFlyAnimationPlaying = false;
            _isStarFlyAnimationPlayed = false;
            SetFlyingImages(false, false);
            MaskedCanvasGroup?.sceneObject.SetActive(false);
            PageAt(_currentMonthIndex)?.UpdateDayStateAfterStarAnimation(_currentDateForAnimation);
        }

        KillStarSequence();
    }

    private void SetFlyingImages(bool star, bool picture)
    {
        if (StarImage is not null)
        {
            StarImage.enabled = star;
        }

        if (LevelImageBorder is not null)
        {
            LevelImageBorder.enabled = picture;
        }

        if (LevelImage is not null)
        {
            LevelImage.enabled = picture;
        }
    }

    private void KillStarSequence()
    {
        Sequence? flight = _starFlySequence;
        Sequence? mask = _starMaskSequence;
        // The fields are emptied before the kills, so code reached from a kill finds no sequence
        // left in them.
        _starFlySequence = _starMaskSequence = null;
        DailyChallengeUtils.SafeKill(flight, true);
        DailyChallengeUtils.SafeKill(mask, true);
    }

    private IEnumerator CupPresentation(int monthIndex, Action? onComplete)
    {
        DailyChallengeCalendarMonthData month = _calendar!.GetMonthByIndex(monthIndex);
        // Only a completed month whose trophy has not been given is presented; for others the
        // caller is told at once that nothing will play.
        if (!month.IsCompletedMonth || month.IsAwardReceived)
        {
            onComplete?.Invoke();
            yield break;
        }

        // Cleared before the window can open, since answers left from the previous month would end
        // the waits below immediately.
        _isOpenCupScreenAndLoadCup = false;
        _isCloseCupScreen = false;
        _cupWindow = null;
        _isToastOfflineAvailable = false;
        _isToastErrorAvailable = false;
        DailyChallengeCalendarMonthBehaviour? page = PageAt(monthIndex);
        if (page is null)
        {
            onComplete?.Invoke();
            yield break;
        }

        _sound?.PlaySound(DailyChallengeSoundType.CalendarMonthAnimation);
        if (_manager is not null)
        {
            // An empty handler swallows the back key while the wave plays.
            _manager.OnEscape = static () => { };
        }

        yield return page.CupAnimation(onComplete, OpenCupWindow, Constants.DayShowAnimationDelay, Constants.DayShowAnimationDuration);
        // The page keeps its own trophy visible until the window has taken the picture over. If no
        // window was opened, both waits end at once.
        while (!_isOpenCupScreenAndLoadCup && !_isCloseCupScreen && IsCupWindowOpen())
        {
            yield return Wait.EndOfFrame;
        }

        page.DisableCupForCupAnimation();

        // The trophy window may be gone without saying so (closed with the module's windows): stop waiting then.
        while (!_isCloseCupScreen && IsCupWindowOpen())
        {
            yield return Wait.EndOfFrame;
        }

        page.EnableCupAfterCupAnimation();
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// The null test covers a window that has not been opened, as the field is reset for each
    /// month.
    /// </summary>
    private bool IsCupWindowOpen() => _cupWindow != null && _cupWindow.IsShown;

    private void OpenCupWindow(DailyChallengeCalendarMonthData month, Vector2[] cupCorners)
    {
        Unsubscribe();
        DailyChallengeDataController data = DailyChallengeContext.Require<DailyChallengeDataController>();
        // The award is recorded before the window opens and before the trophies are counted for
        // analytics.
        data.UpdateAwardStateForMonth(month.Month, true);
        var settings = new DailyChallengeCupWindowSettings(month.Month, cupCorners, OnHideCup, OnCloseCupWindow);
        DailyChallengeCupGot(
            data.GetCompletedCupsCount(),
            -DailyChallengeTimeManager.MonthDifference(DailyChallengeTimeManager.Today, month.Month),
            string.Format(CultureInfo.InvariantCulture, "{0:0000}_{1:00}", month.Month.Year, month.Month.Month),
            _appStateSender?.UserLevel);
        _cupWindow = _manager?.Open<DailyChallengeCupWindow, DailyChallengeCupWindowSettings>(settings, true);
    }
}

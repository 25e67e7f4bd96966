/*
 * Turns the calendar's months into scroller cells and keeps page index, arrows, flares and scroll
 * position in step as the user moves between them. UpdateScrollData refills the shared _scrollData
 * list, and SetDataToScroll hands it to the scroll controller, placed on OpeningMonthIndex.
 * Arrows, swipes and the wheel end in MoveStep, which raises _isJumpActive and starts the jump;
 * JumpCompleted stores the new OpeningMonthIndex and lowers the flag. Until then OpeningMonthIndex
 * still names the page being left, so toast and picture checks read _scrollMoveDirectionDataIndex
 * instead. InitializeRectInfo must measure the widths before the cells can get their real size.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>The pager: page geometry, moves by arrows and swipes (always exactly one page), arrows and flares.</summary>
public sealed partial class DailyChallengeCalendarWindow
{
    private const float ArrowFadeDuration = 0.2f;

    private float _widthLandscape;
    private float _widthPortrait;
    private bool _isInitializedRectInfo;
    /// <summary>
    /// Counts repeated measurements of a square rectangle. It goes 0, 1, 2, so after two retries
    /// the third measurement is accepted even if it is still square.
    /// </summary>
    private int _ratioCheckCount;
    /// <summary>
    /// Scroll position from which the next one-page move is counted; renewed when a drag starts, a
    /// jump ends or the pager is laid out again.
    /// </summary>
    private float _scrollPositionOnDragStarted;
    private int _scrollMoveDirectionDataIndex;
    private List<float> _dynamicFlaresDefaultValues = new();
    private Sequence? _flaresStateChangeSequence;
    /// <summary>
    /// Raised by MoveStep and normally lowered by JumpCompleted; while it is up, further moves and
    /// play clicks are turned away.
    /// </summary>
    private bool _isJumpActive;

    public bool IsJumpActive => _isJumpActive;

    private int MonthCount => _scrollData.Count;

    private float PageWidth => CalendarRectTransform?.rect.width ?? 0f;

    /// <summary>
    /// Gives null when there is no scroller or no month view for the index, so callers have to cope
    /// with a page that is not live.
    /// </summary>
    private DailyChallengeCalendarMonthBehaviour? PageAt(int index) =>
        ScrollController?.Scroller?.GetCellViewAtDataIndex(index) as DailyChallengeCalendarMonthBehaviour;

    private void UpdateScrollData()
    {
        _scrollData.Clear();
        if (_calendar is null)
        {
            return;
        }

        // Before the first measurement both widths are 0, which is why InitializeRectInfo calls
        // this method again once it has them.
        float width = _manager?.Orientation == TalvScreenOrientation.Landscape ? _widthLandscape : _widthPortrait;
        foreach (DailyChallengeCalendarMonthData month in _calendar.GetMonthsData())
        {
            month.ElementWidth = width;
            // Passed as a function, so the month reads the window's input state when it asks, not
            // as it was at the refill.
            month.IsSubscribe = () => IsSubscribed;
            month.ToastRequest = OnToastRequest;
            month.CupImageStateChanged = OnCupImageStateChanged;
            // DateTime.MinValue stands for no level just completed. PlayShow resets the calendar's
            // completion values, so a refill must come before that reset to carry the date.
            month.CompletedLevelDate = _calendar.IsLevelCompleted ? _calendar.CurrentLevelDate : DateTime.MinValue;
            _scrollData.Add(month);
        }
    }

    private void InitializeRectInfo()
    {
        if (_isInitializedRectInfo)
        {
            // The widths are kept from the first measurement and ShowLogic has already refilled
            // the months with them, so only the opening page has to be set again.
            SetDataToScroll(false);
            return;
        }

        Rect rect = _rectTransform!.rect;
        // The longer side serves as landscape width and the shorter as portrait width, however the
        // screen is held now: 1920 by 1080 and 1080 by 1920 both give 1920 and 1080.
        _widthLandscape = MathF.Max(rect.width, rect.height);
        _widthPortrait = MathF.Min(rect.width, rect.height);
        _isInitializedRectInfo = true;

        // A square rectangle means the layout has not settled yet: measure again after the frame.
        if (_ratioCheckCount <= 1 && (int)_widthLandscape == (int)_widthPortrait)
        {
            _ratioCheckCount++;
            _isInitializedRectInfo = false;
            StartRoutine(RemeasureAtFrameEnd());
            return;
        }

        UpdateScrollData();
        SetDataToScroll(false);
    }

    private IEnumerator RemeasureAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        InitializeRectInfo();
    }

    private void SetDataToScroll(bool clearScroll)
    {
        if (_calendar is null || MonthCount == 0)
        {
            return;
        }

        float w = PageWidth;
        int i = Math.Clamp(_calendar.OpeningMonthIndex, 0, MonthCount - 1);
        int n = MonthCount;
        // Normalised position from 0 to 1: with 5 months, index 3 gives 3 / 4 = 0.75. A single
        // month or an unmeasured width would make the divisor zero, so both start at 0.
        float p = n == 1 || w <= 0f ? 0f : w * i / (w * (n - 1));
        // Turns the share back into an offset: with a width of 1000 and 5 months, 1000 * 0.75 * 4
        // = 3000, which GetActualScrollItemIndex reads as page 3.
        _scrollPositionOnDragStarted = w * p * (n - 1);
        UpdateArrowNextViewState(i, false);
        UpdateArrowPrevViewState(i, false);
        UpdateBackFlaresAlpha(i, false);
        ScrollController?.SetData(_scrollData, p, clearScroll);
        Month(i).CupImageRequired = true;
        DailyChallengeMonthShow(Month(i).Month, CalendarMoving.show_calendar);
    }

    private DailyChallengeCalendarMonthData Month(int index) => (DailyChallengeCalendarMonthData)_scrollData[index];

    private void OnDragStarted() => _scrollPositionOnDragStarted = ScrollController?.Scroller?.ScrollPosition ?? 0f;

    private void OnDragEnded()
    {
        // Only the sign of the travel counts, so a long drag and a short one both move a single
        // page; a drag that ends where it began moves none.
        float d = (ScrollController?.Scroller?.ScrollPosition ?? 0f) - _scrollPositionOnDragStarted;
        if (d > 0f)
        {
            MoveToNextSlide(CalendarMoving.swipe);
        }
        else if (d < 0f)
        {
            MoveToPreviousSlide(CalendarMoving.swipe);
        }
    }

    // A wheel turned towards the user goes on to the next month, as a swipe to the left does.
    private void OnWheeled(float notches)
    {
        // A wheel turn has no drag start of its own, so the current position is recorded as the
        // base for the step.
        OnDragStarted();
        if (notches < 0f)
        {
            MoveToNextSlide(CalendarMoving.swipe);
        }
        else if (notches > 0f)
        {
            MoveToPreviousSlide(CalendarMoving.swipe);
        }
    }

    private void OnPrevClick() => MoveToPreviousSlide(CalendarMoving.arrow_tap);

    private void OnNextClick() => MoveToNextSlide(CalendarMoving.arrow_tap);

    private int GetActualScrollItemIndex(int step)
    {
        float w = PageWidth;
        // Rounds to the nearest page, so a start slightly off a page edge still counts from the
        // page in view: 2980 / 1000 rounds to 3, and a step of 1 gives 4. The clamp keeps a step
        // past either end on the end page.
        int k = w > 0f ? (int)MathF.Round(_scrollPositionOnDragStarted / w, MidpointRounding.ToEven) : 0;
        return Math.Clamp(k + step, 0, MonthCount - 1);
    }

    private void MoveToNextSlide(CalendarMoving by) => MoveStep(GetActualScrollItemIndex(1), by, true);

    private void MoveToPreviousSlide(CalendarMoving by) => MoveStep(GetActualScrollItemIndex(-1), by, true);

    private void MoveToCurrentSlide(int index) => MoveStep(Math.Clamp(index, 0, MonthCount - 1), CalendarMoving.show_calendar, false);

    private void MoveStep(int target, CalendarMoving by, bool endsLoading)
    {
        // A tap or swipe that comes during a jump is dropped, not queued.
        if (_isJumpActive || MonthCount == 0 || _calendar is null)
        {
            return;
        }

        _isJumpActive = true;
        if (endsLoading)
        {
            // Loading ends here, but the jump now under way keeps its flag until it arrives.
            HideLoadingAnimation(endsJump: false);
        }

        _scrollMoveDirectionDataIndex = target;
        UpdateBackFlaresAlpha(target, false);
        Month(target).CupImageRequired = true;
        // The target equals the opening page when the step was clamped, for example Next on the
        // last page. The jump below still runs and brings a half-dragged pager back, but with no
        // click sound or analytics event.
        if (target != _calendar.OpeningMonthIndex)
        {
            _sound?.PlaySound(DailyChallengeSoundType.Click);
            DailyChallengeMonthShow(Month(target).Month, by);
        }

        UpdateArrowNextViewState(target, true);
        UpdateArrowPrevViewState(target, true);
        // A rotation would lay the pages out anew in the middle of the move, so it stays off until
        // JumpCompleted turns it on again.
        _controller?.DisableAutorotation();
        ScrollController?.Scroller?.JumpToDataIndex(target, 0f, 0f, true, Constants.CalendarPagesMovingDuration, Ease.Linear, () => JumpCompleted(target));
    }

    private void JumpCompleted(int target)
    {
        _scrollPositionOnDragStarted = ScrollController?.Scroller?.ScrollPosition ?? 0f;
        _calendar!.OpeningMonthIndex = target;
        _isJumpActive = false;
        _controller?.EnableAutorotation();
        for (int i = 0; i < MonthCount; i++)
        {
            // MoveStep asked for the target's picture in advance; now the request is withdrawn
            // from the months that are not on screen.
            Month(i).CupImageRequired = i == target;
        }
    }

    private void UpdateArrowNextViewState(int index, bool animate) => SetArrow(NextButtonCanvasGroup, index == MonthCount - 1 ? 0f : 1f, animate);

    private void UpdateArrowPrevViewState(int index, bool animate) => SetArrow(PrevButtonCanvasGroup, index == 0 ? 0f : 1f, animate);

    // Only the look changes: a hidden arrow still takes taps, which then jump to the same page.
    private void SetArrow(CanvasGroup? group, float alpha, bool animate)
    {
        if (group is null)
        {
            return;
        }

        // An earlier fade still running would go on writing alpha over the value set here.
        group.KillTweens();
        if (animate)
        {
            group.FadeTo(alpha, ArrowFadeDuration).LinkTo(sceneObject);
        }
        else
        {
            group.alpha = alpha;
        }
    }

    /// <summary>The flares behind the trophy follow whether the picture of the month on screen is in place.</summary>
    private void OnCupImageStateChanged(DateTime month, bool state, bool immediate)
    {
        // During a jump the page being entered counts. Without a calendar the index is -1 and the
        // event is ignored, as are events for other months.
        int index = _isJumpActive ? _scrollMoveDirectionDataIndex : _calendar?.OpeningMonthIndex ?? -1;
        if (index < 0 || index >= MonthCount || Month(index).Month != month)
        {
            return;
        }

        _flaresStateChangeSequence?.Kill();
        Sequence sequence = _flaresStateChangeSequence = Tweening.Sequence();
        for (int k = 0; k < DynamicFlares.Count; k++)
        {
            // Fades back to the alpha recorded in OnInit at the same position, or to 0 for a
            // missing picture or a group without a recorded value.
            float target = state && k < _dynamicFlaresDefaultValues.Count ? _dynamicFlaresDefaultValues[k] : 0f;
            sequence.Join(DynamicFlares[k].FadeTo(target, immediate ? 0f : 0.2f));
        }

        sequence.OnComplete(() => _flaresStateChangeSequence = null).LinkTo(sceneObject);
    }

    private void UpdateBackFlaresAlpha(int index, bool immediate)
    {
        if (MonthCount == 0)
        {
            return;
        }

        float alpha = Month(Math.Clamp(index, 0, MonthCount - 1)).IsCompletedMonth ? Constants.CalendarFlaresForUnlockedMonths : Constants.CalendarFlaresForLockedMonths;
        foreach (Graphic flare in Flares)
        {
            flare.KillTweens();
            flare.FadeTo(alpha, immediate ? 0f : ArrowFadeDuration).WithEase(Ease.InOutSine).LinkTo(sceneObject);
        }
    }

    protected override void OnOrientationChanged(TalvScreenOrientation orientation)
    {
        base.OnOrientationChanged(orientation);
        UpdateOrientation();
        CompletedStarFlyAnimation();
        _toastControllerInstance?.OnOrientationChanged();
        // The sizes read just now may still be those of the old orientation, so UpdateOrientation
        // runs again two frame ends later.
        StartRoutine(RelayoutAfterTwoFrames());
    }

    private IEnumerator RelayoutAfterTwoFrames()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        UpdateOrientation();
    }

    private void UpdateOrientation()
    {
        if (_calendar is null || ScrollController?.Scroller is not { } scroller || MonthCount == 0)
        {
            return;
        }

        float w = _manager?.Orientation == TalvScreenOrientation.Landscape ? _widthLandscape : _widthPortrait;
        foreach (ICellData item in _scrollData)
        {
            ((DailyChallengeCalendarMonthData)item).ElementWidth = w;
        }

        float size = scroller.ScrollSize;
        // Share of the scroll size at which the opening page lies: width 1000, index 2 and size
        // 4000 give 2000 / 4000 = 0.5.
        float q = size > 0f ? w * _calendar.OpeningMonthIndex / size : 0f;
        // A reload would disturb the page views while the star is flying, so only the widths and
        // the stored position change then.
        if (!_isStarFlyAnimationPlaying)
        {
            scroller.ReloadData(q);
        }

        // With q = 0.5, 5 months and a page 1000 wide this is 0.5 * 4 * 1000 = 2000, so the next
        // step counts from page 2.
        _scrollPositionOnDragStarted = q * (MonthCount - 1) * PageWidth;
    }
}

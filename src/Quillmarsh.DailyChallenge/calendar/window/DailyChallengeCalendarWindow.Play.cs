/*
 * Starts the selected day's level, or shows a loading state while its content is fetched and then
 * tries again. OnPlayButtonClick is both button handler and retry: when the pack is missing it
 * calls ShowLoadingAnimation and DownloadContent, and the resource manager's events later lead
 * back to it or to an error report. The event handlers go through PageMonth, which yields a month
 * only while _isLoadingActive is set and no page jump runs, so news at other times is ignored. A
 * handler ends the loading state before it goes on, since ShowLoadingAnimation does nothing while
 * one is active.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Talvonar.Core;
using Talvonar.ResourceManagers;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>Play: the selected day starts at once when its month pack is cached; otherwise the pack is fetched first.</summary>
public sealed partial class DailyChallengeCalendarWindow
{
    private bool _isLoadingActive;
    private Tween? _showPopoverTween;
    private Tween? _movePopoverTween;
    private Tween? _showProgressBarTween;

    public bool IsLoadingActive => _isLoadingActive;

    private void OnPlayButtonClick()
    {
        if (_isJumpActive || _calendar is null)
        {
            return;
        }

        _sound?.PlaySound(DailyChallengeSoundType.Click);
        IDailyChallengeCalendarDayBehaviour? day = SelectedDayOfPage();
        if (day?.Data is null)
        {
            // With no live page or no selected day, the pager is refilled and asked once more. If
            // there is still no day, no level is requested and no download starts.
            UpdateScrollData();
            SetDataToScroll(false);
            day = SelectedDayOfPage();
            if (day?.Data is null)
            {
                return;
            }
        }

        DailyChallengeCalendarDayData data = day.Data;
        bool custom = _dailySettings?.UseCustomZez == true;
        // With UseCustomZez set the cache is not consulted at all, and the level is requested
        // straight away.
        if (custom || _cacheManager?.IsPackExist(DailyChallengeUtils.ToDateStringBackend(data.Date)) == true)
        {
            _controller!.LastRequestedLevelDate = data.Date;
            PlayButtonExtension?.OnClick();
            _appStateSender!.RequestLevelStart(data.Date, data.Progress, PlayClickSource.calendar, custom);
            return;
        }

        // The level does not start on this path; OnPacksUpdated or OnZezDownloaded repeats the
        // click once the pack has arrived.
        ShowLoadingAnimation(true);
        _resourceManager?.DownloadContent();
    }

    private IDailyChallengeCalendarDayBehaviour? SelectedDayOfPage() => PageAt(_calendar!.OpeningMonthIndex)?.SelectedDay;

    private void ShowLoadingAnimation(bool needAnimation)
    {
        if (_isJumpActive || _isLoadingActive)
        {
            return;
        }

        KillLoadingTweens();
        if (PlayButton is not null)
        {
            // Keeps further taps out while loading; HideLoadingAnimation makes the button usable
            // again.
            PlayButton.interactable = false;
        }

        _isLoadingActive = true;
        if (PlayButtonProgressBarGroup is not null)
        {
            _showProgressBarTween = PlayButtonProgressBarGroup.FadeTo(1f, needAnimation ? Constants.ButtonStateChangeDuration : 0f)
                .LinkTo(sceneObject).OnComplete(() => _showProgressBarTween = null);
        }

        // While a toast is up the popover is left out, though the progress bar above still shows.
        if (_isToastShown || PopoverContentGroup is null || PopoverContentRect is null || PlayButtonImageRect is null)
        {
            return;
        }

        PopoverContentGroup.alpha = 0f;
        PopoverContentGroup.sceneObject.SetActive(true);
        Vector2 rest = PlayButtonImageRect.anchoredPosition;
        // The popover starts shifted along y by PopoverPositionOffset and slides to the play
        // button image's position; hiding runs the same path back.
        PopoverContentRect.anchoredPosition = rest - new Vector2(0f, Constants.PopoverPositionOffset);
        float delay = needAnimation ? Constants.PopoverShowDelay : 0f;
        float duration = needAnimation ? Constants.PopoverShowDuration : 0f;
        // Fade and slide share one delay and duration so they stay together, and unscaled time
        // keeps them going whatever the time scale is.
        _showPopoverTween = PopoverContentGroup.FadeTo(1f, duration).WithDelay(delay).WithUnscaledTime(true)
            .LinkTo(sceneObject).OnComplete(() => _showPopoverTween = null);
        _movePopoverTween = PopoverContentRect.MoveAnchoredTo(rest, duration).WithDelay(delay).WithUnscaledTime(true)
            .LinkTo(sceneObject).OnComplete(() => _movePopoverTween = null);
    }

    /// <summary>Ends the loading state; a page move that ends it keeps its own jump under way.</summary>
    private void HideLoadingAnimation(bool endsJump = true)
    {
        if (PlayButton is not null)
        {
            // Done before the early return below, so the button becomes usable even if no loading
            // was running.
            PlayButton.interactable = true;
        }

        KillLoadingTweens();
        if (!_isLoadingActive)
        {
            return;
        }

        // MoveStep passes false because it has just raised _isJumpActive for its own jump;
        // clearing the flag here would let a second move start in the middle of the first.
        if (endsJump)
        {
            _isJumpActive = false;
        }

        _isLoadingActive = false;
        if (PlayButtonProgressBarGroup is not null)
        {
            _showProgressBarTween = PlayButtonProgressBarGroup.FadeTo(0f, Constants.ButtonStateChangeDuration)
                .LinkTo(sceneObject).OnComplete(() => _showProgressBarTween = null);
        }

        if (PopoverContentGroup is { } popover && popover.sceneObject.activeFlag && PopoverContentRect is not null && PlayButtonImageRect is not null)
        {
            _showPopoverTween = popover.FadeTo(0f, Constants.PopoverShowDuration).LinkTo(sceneObject).OnComplete(() => _showPopoverTween = null);
            _movePopoverTween = PopoverContentRect.MoveAnchoredTo(PlayButtonImageRect.anchoredPosition - new Vector2(0f, Constants.PopoverPositionOffset), Constants.PopoverShowDuration)
                .LinkTo(sceneObject).OnComplete(() => _movePopoverTween = null);
        }
    }

    private void KillLoadingTweens()
    {
        // The fields are emptied before any tween is killed because the completion callbacks write
        // to the same fields; the locals keep the tweens within reach.
        Tween? show = _showPopoverTween;
        Tween? move = _movePopoverTween;
        Tween? bar = _showProgressBarTween;
        _showPopoverTween = _movePopoverTween = _showProgressBarTween = null;
        show?.Kill(true);
        move?.Kill(true);
        bar?.Kill(true);
    }

    /// <summary>
    /// The month whose content is awaited, or null when nothing is loading, a jump is under way or
    /// the page is not live.
    /// </summary>
    private DateTime? PageMonth() =>
        _isJumpActive || !_isLoadingActive || _calendar is null || PageAt(_calendar.OpeningMonthIndex)?.Data is not { } page ? null : page.Month;

    private void OnPacksUpdated()
    {
        if (PageMonth() is { } month && _cacheManager?.IsPackExist(DailyChallengeUtils.ToDateStringBackend(month)) == true)
        {
            // Loading has to end first: if the repeated click finds the day's pack still missing,
            // it can then show the loading state and download again.
            HideLoadingAnimation();
            OnPlayButtonClick();
        }
    }

    private void OnZezDownloaded(string monthKey)
    {
        // A download for another month leaves the loading state as it is.
        if (PageMonth() is { } month && monthKey == DailyChallengeUtils.ToDateStringBackend(month))
        {
            HideLoadingAnimation();
            OnPlayButtonClick();
        }
    }

    private void OnDownloadError(DailyChallengeTalvPopupData popupData, IFallbackData fallbackData)
    {
        // A package error with another month's id is ignored; an error with any other kind of
        // fallback data is taken as the end of the current wait.
        if (PageMonth() is not { } month
            || (fallbackData is PackageFallbackData pack && pack.Id != DailyChallengeUtils.ToDateStringBackend(month)))
        {
            return;
        }

        HideLoadingAnimation();
        // If the selected day can no longer be read, the month's own date is reported instead.
        _appStateSender!.RequestLevelStartError(SelectedDayOfPage()?.Data?.Date ?? month, popupData, fallbackData, _manager!);
        DailyChallengeNoContent(popupData.Reason);
    }

    private void OnContentUpdated()
    {
        if (PageMonth() is null || SelectedDayOfPage()?.Data is not { } day)
        {
            return;
        }

        string key = DailyChallengeUtils.ToDateStringBackend(day.Date);
        // When content for the day exists, loading simply goes on until a download event or an
        // error arrives. Only a day without content becomes an error here.
        if (key.Length == 0 || _resourceManager!.ContentExists(key))
        {
            return;
        }

        HideLoadingAnimation();
        DailyChallengeTalvPopupData popup = _resourceManager.DefineErrorPopupData();
        _appStateSender!.RequestLevelStartError(day.Date, popup, new PackageFallbackData(), _manager!);
        DailyChallengeNoContent(popup.Reason);
    }
}

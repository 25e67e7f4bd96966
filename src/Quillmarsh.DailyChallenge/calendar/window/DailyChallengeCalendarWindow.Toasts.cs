/*
 * Shows a short-lived toast over the calendar, reusing one instance that is created on first need.
 * OnToastRequest filters by kind, by the month on screen and by input state; a request made while
 * the window has no input is kept in _toastRequestActualMonth, and ToastCheckAfterSubscribe takes
 * it up after the next subscription. CloseToast ends a toast, called by the timer or by the
 * toast's own callback, while HideToastAtOnce serves the hiding of the whole window.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Talvonar.Ui;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>Toasts for a month whose trophy picture is unavailable: each kind at most once per showing.</summary>
public sealed partial class DailyChallengeCalendarWindow
{
    /// <summary>
    /// ShowLogic sets both flags and a toast clears the one for its kind, so a kind can appear
    /// again at the next showing of the window.
    /// </summary>
    private bool _isToastOfflineAvailable;
    private bool _isToastErrorAvailable;
    /// <summary>
    /// Stays true until CloseToast's hide animation is over; ShowLoadingAnimation leaves out its
    /// popover in the meantime.
    /// </summary>
    private bool _isToastShown;
    private bool _toastHideAnimationInProgress;
    private bool _needToShowToastAfterSubscribe;
    private DateTime _toastRequestActualMonth;
    private Coroutine? _toastCheck;
    private Tween? _hideToastTween;
    private ToastController? _toastControllerInstance;

    public ToastController? Toast => _toastControllerInstance;

    /// <summary>Asked for by a month page; shown only for the month on screen, remembered while the window has no input.</summary>
    public void OnToastRequest(DateTime month, DailyChallengeToastType type)
    {
        if (type == DailyChallengeToastType.offline ? !_isToastOfflineAvailable : !_isToastErrorAvailable)
        {
            return;
        }

        int index = _isJumpActive ? _scrollMoveDirectionDataIndex : _calendar?.OpeningMonthIndex ?? -1;
        if (index < 0 || index >= MonthCount || Month(index).Month != month)
        {
            return;
        }

        if (!IsSubscribed)
        {
            // Only the latest month is kept, not the kind: ToastCheckAfterSubscribe chooses that
            // afresh from reachability.
            _toastRequestActualMonth = month;
            _needToShowToastAfterSubscribe = true;
            return;
        }

        if (_toastControllerInstance is null && ToastTemplate is not null)
        {
            _toastControllerInstance = ToastTemplate.Instantiate(Content).Get<ToastController>();
        }

        if (_toastControllerInstance is not { } toast)
        {
            return;
        }

        // The flag is spent only after the early returns, so a request that was postponed or had
        // no toast to show does not use up its kind.
        if (type == DailyChallengeToastType.offline)
        {
            _isToastOfflineAvailable = false;
        }
        else
        {
            _isToastErrorAvailable = false;
        }

        DailyChallengeToastShow(ToastScreen.calendar, type);
        _isToastShown = true;
        DailyToasts.Place(toast);
        toast.OnInit(GetToastSettings());
        toast.PlayShow(toast.OnSubscribe, true);
        // The timer of an earlier toast would close this one too soon.
        _hideToastTween?.Kill();
        _hideToastTween = Tweening.DelayedCall(Constants.ToastShowingDuration, () =>
        {
            _hideToastTween = null;
            if (!_toastHideAnimationInProgress && toast.sceneObject.activeFlag)
            {
                CloseToast();
            }
        });
    }

    private IEnumerator ToastCheckAfterSubscribe()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (_needToShowToastAfterSubscribe && IsSubscribed)
        {
            // Lowered before the request, because OnToastRequest may have to postpone again and
            // raise it anew.
            _needToShowToastAfterSubscribe = false;
            OnToastRequest(_toastRequestActualMonth, DailyToasts.IsReachable ? DailyChallengeToastType.error : DailyChallengeToastType.offline);
        }
    }

    private void StopToastCheck()
    {
        if (_toastCheck is not null)
        {
            StopRoutine(_toastCheck);
            _toastCheck = null;
        }
    }

    private void CloseToast()
    {
        if (_toastControllerInstance is not { } toast)
        {
            return;
        }

        // Input is taken away before the animation, so the toast does not react while it is on its
        // way out.
        toast.OnUnsubscribe();
        _toastHideAnimationInProgress = true;
        toast.PlayHide(() =>
        {
            _isToastShown = false;
            _toastHideAnimationInProgress = false;
        }, true);
    }

    private void HideToastAtOnce()
    {
        if (_toastControllerInstance is null)
        {
            return;
        }

        // Without this the timer could still fire after the window has been hidden.
        _hideToastTween?.Kill();
        _hideToastTween = null;
        _toastControllerInstance.PlayHide(null, false);
    }

    private (string Title, string Description) ToastTexts() =>
        DailyToasts.Texts(_localizationController, Constants.ToastDescriptionError, Constants.ToastDescriptionOffline);

    private ToastControllerSettings GetToastSettings() => DailyToasts.Settings(ToastTexts(), () =>
    {
        _sound?.PlaySound(DailyChallengeSoundType.Click);
        CloseToast();
    });

    private void RelabelToast()
    {
        // A toast not yet created needs no new label, since OnToastRequest fetches the texts when
        // it shows one.
        if (_toastControllerInstance is not null)
        {
            (string title, string description) = ToastTexts();
            _toastControllerInstance.OnLanguageChange(title, description);
        }
    }
}

/*
 * Handles the toast part of the trophy window. A request raised by CupView is shown at once while
 * the window is subscribed; otherwise it is remembered and raised again by ToastAfterSubscribe.
 * One toast instance is created on first need and reused, and it closes by its click callback or
 * by a delayed call, both through CloseToast.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>The toast shown when the won trophy's picture cannot be loaded; the window itself opens and closes as usual.</summary>
internal sealed partial class DailyChallengeCupWindow
{
    private ToastController? _toastControllerInstance;
    /// <summary>
    /// True from the start of the hide animation until its callback, so the delayed call does not
    /// close a toast that is already closing.
    /// </summary>
    private bool _toastHideAnimationInProgress;
    private bool _needToShowToastAfterSubscribe;
    private Tween? _hideToastTween;

    /// <summary>The toast's parent.</summary>
    public RectTransform? Content { get; set; }

    public ViewTemplate? ToastTemplate { get; set; }

    public ToastController? Toast => _toastControllerInstance;

    /// <summary>Asked for by the trophy picture; remembered while the window takes no input.</summary>
    public void OnToastRequest(DailyChallengeToastType type)
    {
        if (!IsSubscribed)
        {
            // Only the fact of a request is kept, not its type; ToastAfterSubscribe works the type
            // out afresh.
            _needToShowToastAfterSubscribe = true;
            return;
        }

        if (_toastControllerInstance is null && ToastTemplate is not null)
        {
            _toastControllerInstance = ToastTemplate.Instantiate(Content ?? (RectTransform)transform).Get<ToastController>();
            DailyToasts.Place(_toastControllerInstance);
        }

        if (_toastControllerInstance is not { } toast)
        {
            return;
        }

        DailyChallengeToastShow(ToastScreen.cup, type);
        DailyToasts.Place(toast);
        toast.OnInit(GetToastSettings());
        toast.PlayShow(toast.OnSubscribe, true);
        // A new request restarts the countdown, so an earlier toast's timer cannot cut this one
        // short.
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

    private void BindToastRequests(bool bind)
    {
        if (CupView is null)
        {
            return;
        }

        // Removing before adding keeps the handler attached at most once, however often binding is
        // repeated.
        CupView.ToastRequest -= OnToastRequest;
        if (bind)
        {
            CupView.ToastRequest += OnToastRequest;
        }
    }

    private IEnumerator ToastAfterSubscribe()
    {
        // Waits a frame, then checks again, as the window may have been unsubscribed meanwhile.
        yield return null;
        if (_needToShowToastAfterSubscribe && IsSubscribed)
        {
            _needToShowToastAfterSubscribe = false;
            OnToastRequest(DailyToasts.IsReachable ? DailyChallengeToastType.error : DailyChallengeToastType.offline);
        }
    }

    private void KillToastAutoHide()
    {
        _hideToastTween?.Kill(false);
        _hideToastTween = null;
    }

    private void CloseToast()
    {
        if (_toastControllerInstance is not { } toast)
        {
            return;
        }

        toast.OnUnsubscribe();
        // Set before PlayHide, so the callback is sure to clear it even if it runs at once.
        _toastHideAnimationInProgress = true;
        toast.PlayHide(() => _toastHideAnimationInProgress = false, true);
    }

    private (string Title, string Description) ToastTexts() =>
        DailyToasts.Texts(_localizationController, Constants.ToastCupScreenDescriptionError, Constants.ToastCupScreenDescriptionOffline);

    private ToastControllerSettings GetToastSettings() => DailyToasts.Settings(ToastTexts(), () =>
    {
        _soundController?.PlaySound(DailyChallengeSoundType.Click);
        CloseToast();
    });

    /// <summary>
    /// Texts are otherwise read only when a toast is shown, so an existing one needs them passed
    /// again after a language change.
    /// </summary>
    private void RelabelToast()
    {
        if (_toastControllerInstance is not null)
        {
            (string title, string description) = ToastTexts();
            _toastControllerInstance.OnLanguageChange(title, description);
        }
    }
}

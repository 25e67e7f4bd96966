/*
 * Shows, times, closes and relabels one reusable toast on the trophy window. BindToastRequests
 * connects the picture's requests to OnToastRequest, which creates the toast on first use, fills
 * it, and starts a delayed call that closes it. Requests made while the window is not subscribed
 * only set a flag, and ToastAfterSubscribe replays them a frame later. The timer and the toast's
 * own button both end in CloseToast, so the hide flag and the active check keep them from hiding
 * it twice.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>The toast shown when the won trophy's picture cannot be loaded; the window itself opens and closes as usual.</summary>
public sealed partial class DailyChallengeCupWindow
{
    private ToastController? _toastControllerInstance;
    /// <summary>
    /// True from the start of the hide animation until its callback; the timer reads it to leave a
    /// closing toast alone.
    /// </summary>
    private bool _toastHideAnimationInProgress;
    private bool _needToShowToastAfterSubscribe;
    private Tween? _hideToastTween;

    /// <summary>The toast's parent.</summary>
    public RectTransform? Content { get; set; }

    public ViewTemplate? ToastTemplate { get; set; }

    public ToastController? Toast => _toastControllerInstance;

    private static bool IsReachable => Application.reachability != Reachability.NotReachable;

    /// <summary>Asked for by the trophy picture; remembered while the window takes no input.</summary>
    public void OnToastRequest(DailyChallengeToastType type)
    {
        if (!IsSubscribed)
        {
            // Only the fact of the request is kept, not its type; ToastAfterSubscribe chooses the
            // type again from the network state at that time.
            _needToShowToastAfterSubscribe = true;
            return;
        }

        if (_toastControllerInstance is null && ToastTemplate is not null)
        {
            _toastControllerInstance = ToastTemplate.Instantiate(Content ?? (RectTransform)transform).Get<ToastController>();
            PlaceToast(_toastControllerInstance);
        }

        if (_toastControllerInstance is not { } toast)
        {
            return;
        }

        // The type goes only into this analytics event. The texts on the toast come from the
        // network state read in ToastTexts.
        DailyChallengeToastShow(ToastScreen.cup, type);
        PlaceToast(toast);
        toast.OnInit(GetToastSettings());
        toast.PlayShow(toast.OnSubscribe, true);
        // A new request restarts the full showing time; the older timer would otherwise close the
        // renewed toast too early.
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

        // Removing first makes a repeated bind harmless: two calls with true still leave one
        // handler, so one request shows one toast.
        CupView.ToastRequest -= OnToastRequest;
        if (bind)
        {
            CupView.ToastRequest += OnToastRequest;
        }
    }

    private IEnumerator ToastAfterSubscribe()
    {
        yield return null;
        // The window may have lost its subscription during the frame's wait. The flag then stays
        // set, and a later run of this routine can still show the toast.
        if (_needToShowToastAfterSubscribe && IsSubscribed)
        {
            _needToShowToastAfterSubscribe = false;
            OnToastRequest(IsReachable ? DailyChallengeToastType.error : DailyChallengeToastType.offline);
        }
    }

    private static void PlaceToast(ToastController? toast)
    {
        if (toast?.Rect is { } rect)
        {
            rect.anchoredPosition = new Vector2(0f, Constants.ToastTopOffset);
        }
    }

    private void KillToastAutoHide()
    {
        // Drops the pending close without closing the toast.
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
        _toastHideAnimationInProgress = true;
        toast.PlayHide(() => _toastHideAnimationInProgress = false, true);
    }

    private (string Title, string Description) ToastTexts()
    {
        // Read once, so that the title and the description describe the same network state.
        bool reachable = IsReachable;
        return (ToastText(reachable ? Constants.ToastTitleError : Constants.ToastTitleOffline),
            ToastText(reachable ? Constants.ToastCupScreenDescriptionError : Constants.ToastCupScreenDescriptionOffline));
    }

    private string ToastText(string key)
    {
        string text = _localizationController?.GetValueByKey(key) ?? "";
        // Arabic text goes through ArabicSupport before display; without a localization controller
        // the result is an empty string.
        return _localizationController?.IsArabic == true ? ArabicSupport.Fix(text, false, _localizationController.UseHindu) : text;
    }

    private ToastControllerSettings GetToastSettings()
    {
        (string title, string description) = ToastTexts();
        return new ToastControllerSettings(title, description, () =>
            {
                _soundController?.PlaySound(DailyChallengeSoundType.Click);
                CloseToast();
            },
            AnyThemeColor(UiElementsThemeColorKey.toast_background), AnyThemeColor(DailyThemeColorKey.dc_toast_offline_icon_background), AnyThemeColor(DailyThemeColorKey.dc_toast_offline_icon),
            AnyThemeColor(UiElementsThemeColorKey.toast_title_text), AnyThemeColor(UiElementsThemeColorKey.toast_description_text),
            AnyThemeColor(UiElementsThemeColorKey.toast_cross_icon_background), AnyThemeColor(UiElementsThemeColorKey.toast_cross_icon));
    }

    /// <summary>
    /// Takes object because the keys come from two different enums; a key the theme does not know
    /// gives white.
    /// </summary>
    private static Color AnyThemeColor(object key) => ThemeManager.GetColorStatic(key, out Color color) ? color : Color.white;

    private void RelabelToast()
    {
        // Before the first request there is no toast to relabel, and a toast created later reads
        // its texts afresh.
        if (_toastControllerInstance is not null)
        {
            (string title, string description) = ToastTexts();
            _toastControllerInstance.OnLanguageChange(title, description);
        }
    }
}

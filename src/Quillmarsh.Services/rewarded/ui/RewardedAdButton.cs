/*
 * Keeps the watch button in step with the ad and the connection. OnShow, a click or
 * UnlockAndSetActual chooses a state, SetButtonState paints it, and a coroutine may then wait in
 * steps of one second: Countdown for an ad, CheckConnection for the network. Starting either stops
 * both first, so they do not run side by side. Results go to the callbacks from Subscribe, and
 * OnShow has to supply the manager before a click can lead anywhere.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Themes;

namespace Talvonar.Rewarded;

/// <summary>
/// The watch button. Pressed while no ad is ready, it counts the manager's waiting seconds down and starts an
/// ad as soon as one is ready, or reports a used try when none came; offline, it waits for the connection.
/// </summary>
public sealed class RewardedAdButton : SceneBehaviour
{
    public Button? _button;
    public GlyphmeshText? _buttonText;
    public Image? _buttonBg;
    public Image? _wifiIcon;
    public Image? _adsObject;
    public SceneObject? _spinnerObject;
    public Image? _spinnerImage;
    public GlyphmeshText? _spinnerTimerText;
    public Image? _buttonShadow;

    private readonly SecondsWait _waitFor = Wait.Seconds(1f);
    private RewardedManager? _rewardedManager;
    private RewardedItem? _rewardedItem;
    private bool _isNoAd;
    private bool _isForceAd;
    /// <summary>
    /// Seconds left in the countdown, refilled from the manager's WaitSeconds before each start.
    /// </summary>
    private int _seconds;
    private Coroutine? _loadingRoutine;
    private Coroutine? _checkRoutine;
    private Action? _onClickCallback;
    private Action? _onTryUsedCallback;

    internal RewardedButtonAdState State { get; private set; }

    public void OnShow(bool isNoAd, bool isForceAd, RewardedItem item, RewardedManager manager)
    {
        _isNoAd = isNoAd;
        _isForceAd = isForceAd;
        _rewardedItem = item;
        _rewardedManager = manager;
        SetText();
        // Being offline comes before isNoAd, since counting down for an ad makes sense only with a
        // connection.
        if (!manager.IsReachable())
        {
            SetButtonState(RewardedButtonAdState.no_wifi);
            StartCheck();
        }
        else if (isNoAd)
        {
            // Set before SetButtonState, which already paints this number beside the spinner.
            _seconds = manager.WaitSeconds;
            SetButtonState(RewardedButtonAdState.loading_no_ad);
            StartCountdown();
        }
        else
        {
            SetButtonState(RewardedButtonAdState.good);
        }
    }

    public void Subscribe(Action onClick, Action onTryUsed)
    {
        _onClickCallback = onClick;
        _onTryUsedCallback = onTryUsed;
        _button?.onClick.AddListener(OnClick);
    }

    public void Unsubscribe()
    {
        _onClickCallback = null;
        _button?.onClick.RemoveListener(OnClick);
    }

    public void Abort()
    {
        if (_loadingRoutine is not null)
        {
            StopRoutine(_loadingRoutine);
            _loadingRoutine = null;
        }

        if (_checkRoutine is not null)
        {
            StopRoutine(_checkRoutine);
            _checkRoutine = null;
        }
    }

    /// <summary>
    /// Does what a press does, but without the click sound and the action event, so the manager's
    /// tries and attempts stay as they are.
    /// </summary>
    public void AutomaticClick()
    {
        Abort();
        ClickLogic();
    }

    public void Lock()
    {
        Abort();
        if (_button is not null)
        {
            _button.interactable = false;
        }
    }

    /// <summary>
    /// The stub looks like the good state but cannot be pressed, as SetButtonState makes only good
    /// interactable.
    /// </summary>
    public void LockAndSetStub()
    {
        Abort();
        SetButtonState(RewardedButtonAdState.good_stub);
    }

    public void UnlockAndSetActual()
    {
        SetText();
        if (_rewardedManager?.IsReachable() == true)
        {
            SetButtonState(RewardedButtonAdState.good);
        }
        else
        {
            SetButtonState(RewardedButtonAdState.no_wifi);
            StartCheck();
        }
    }

    /// <summary>
    /// Takes one of three ways: a ready ad goes to the click callback at once, a missing one starts
    /// the countdown, and a missing connection starts the check.
    /// </summary>
    public void ClickLogic()
    {
        if (_rewardedManager is not { } manager)
        {
            return;
        }

        if (manager.IsRewardedReady())
        {
            _onClickCallback?.Invoke();
        }
        else if (manager.IsReachable())
        {
            _seconds = manager.WaitSeconds;
            SetButtonState(_isNoAd ? RewardedButtonAdState.loading_no_ad : RewardedButtonAdState.loading);
            StartCountdown();
        }
        else
        {
            SetButtonState(RewardedButtonAdState.no_wifi);
            StartCheck();
        }
    }

    internal void SetButtonState(RewardedButtonAdState state)
    {
        // A value beyond the last member is ignored, and the button keeps its state and look.
        if (state > RewardedButtonAdState.loading_no_ad)
        {
            return;
        }

        State = state;
        // The loading state keeps the normal colours although it cannot be pressed; only these two
        // look disabled.
        bool disabledLook = state is RewardedButtonAdState.no_wifi or RewardedButtonAdState.loading_no_ad;
        Color main = Colour(disabledLook ? RewardedThemeColorsKey.rw_main_disabled : RewardedThemeColorsKey.rw_main);
        Color callout = Colour(disabledLook ? RewardedThemeColorsKey.rw_callout_disabled : RewardedThemeColorsKey.rw_callout);
        bool spinner = state is RewardedButtonAdState.loading or RewardedButtonAdState.loading_no_ad;
        Show(_wifiIcon, state == RewardedButtonAdState.no_wifi, callout);
        Show(_adsObject, state is RewardedButtonAdState.good or RewardedButtonAdState.good_stub, callout);
        _spinnerObject?.SetActive(spinner);
        Show(_spinnerImage, spinner, callout);
        Show(_buttonShadow, state != RewardedButtonAdState.no_wifi, main);
        if (_buttonBg is not null)
        {
            _buttonBg.color = main;
        }

        if (_buttonText is not null)
        {
            _buttonText.color = callout;
        }

        if (_button is not null)
        {
            _button.interactable = state == RewardedButtonAdState.good;
        }

        if (spinner)
        {
            // Replaces the button's label only in the no-ads popup; UnlockAndSetActual brings the
            // former text back through SetText.
            if (state == RewardedButtonAdState.loading_no_ad && _buttonText is not null && _rewardedManager is not null)
            {
                _buttonText.text = _rewardedManager.GetTextLocalized(RewardedLocalizationKeys.noads_loadingad_button);
            }

            ShowSeconds(callout);
        }
    }

    /// <summary>
    /// A key the theme does not hold gives the default colour.
    /// </summary>
    private static Color Colour(RewardedThemeColorsKey key) => ThemeManager.GetColorStatic(key.ToString(), out Color color) ? color : default;

    private static void Show(Image? image, bool visible, Color color)
    {
        if (image is null)
        {
            return;
        }

        image.sceneObject.SetActive(visible);
        image.color = color;
    }

    private void ShowSeconds(Color color)
    {
        if (_spinnerTimerText is null)
        {
            return;
        }

        // Written with invariant digits first, then passed through GetTextFixed, which reshapes it
        // when the language is Arabic.
        string number = _seconds.ToString(CultureInfo.InvariantCulture);
        _spinnerTimerText.text = _rewardedManager?.GetTextFixed(number) ?? number;
        _spinnerTimerText.color = color;
    }

    private void SetText()
    {
        if (_buttonText is null || _rewardedManager is null)
        {
            return;
        }

        _buttonText.text = _isNoAd
            ? _rewardedManager.GetTextLocalized(RewardedLocalizationKeys.noads_tryagain_button)
            : _rewardedManager.GetTextLocalized(_rewardedItem?.ButtonOkKey ?? "");
    }

    private void OnClick()
    {
        _rewardedManager?.InvokeSoundRequested(SoundPlacement.click);
        // Sent before ClickLogic, so the press is already counted when an ad started by it reports
        // its status.
        _rewardedManager?.SendAnalyticsPopupAction(AnalyticsAction.action);
        ClickLogic();
    }

    private void StartCountdown()
    {
        Abort();
        _loadingRoutine = StartRoutine(Countdown());
    }

    private void StartCheck()
    {
        Abort();
        _checkRoutine = StartRoutine(CheckConnection());
    }

    private IEnumerator Countdown()
    {
        // With 7 seconds, readiness is checked after each of seven waits, and an ad that turns up
        // ends the countdown early. With 0 the loop is skipped and the check below decides at
        // once.
        while (_seconds > 0)
        {
            yield return _waitFor;
            if (_rewardedManager?.IsRewardedReady() == true)
            {
                // Cleared before the callback, so that an Abort made from it does not try to stop
                // the routine it is running in, and a countdown started from it keeps its own
                // reference.
                _loadingRoutine = null;
                _onClickCallback?.Invoke();
                yield break;
            }

            _seconds--;
            ShowSeconds(_spinnerTimerText?.color ?? default);
        }

        _loadingRoutine = null;
        if (_rewardedManager?.IsRewardedReady() == true)
        {
            _onClickCallback?.Invoke();
        }
        else
        {
            // The whole wait brought no ad, so the try counts as used; what follows is up to the
            // subscriber.
            _onTryUsedCallback?.Invoke();
        }
    }

    private IEnumerator CheckConnection()
    {
        // A missing manager counts as offline here, so the check goes on waiting.
        while (_rewardedManager?.IsReachable() != true)
        {
            yield return _waitFor;
        }

        _checkRoutine = null;
        // With both flags set, the returning connection leads straight to an ad or a countdown;
        // otherwise the button becomes pressable and waits for the player.
        if (_isNoAd && _isForceAd)
        {
            Abort();
            ClickLogic();
        }
        else
        {
            SetButtonState(RewardedButtonAdState.good);
        }
    }
}

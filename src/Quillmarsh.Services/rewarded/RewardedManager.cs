/*
 * Carries a reward request from GetReward to its last state, in fields that the popup works on
 * too. GetReward opens the scene or calls ShowReward, which subscribes to the ads service;
 * OnAdState then turns ad states into reports, a grant, a popup or a call back to the popup. Once
 * the popup scene is loaded, CloseScene brings the request to FinallyDone; a direct request gets
 * there when its ad closes or its reward comes free. Init has to run first, and a new request
 * overwrites the fields of the one before.
 */
using Hostbridge;
using Talvonar.Ads;
using Talvonar.Analytics;
using Talvonar.Core;
using Talvonar.Localization;
using Talvonar.Rewarded.Extensions;
using Talvonar.Wrappers;

namespace Talvonar.Rewarded;

/// <summary>
/// Runs one reward request at a time: a direct rewarded ad, or the popup of the additive scene "Rewarded"
/// (explaining the ad first, or offering another try when no ad could play), a free grant after the item's
/// failed tries, and every state of the request to the caller's one callback. Without <see cref="Init"/>
/// no key is configured, so every request ends in Error.
/// </summary>
public partial class RewardedManager
{
    public const string _SceneName = "Rewarded";

    private AnalyticsPopup _lastPopup;
    private AnalyticsShowReason _lastReason;
    private int _tries;
    private int _attempts;
    private RewardedManagerSettings? _settings;
    private RewardedManagerSetup? _setup;
    /// <summary>
    /// Null after Abort, which silences reports until the next GetReward sets it again.
    /// </summary>
    private RewardCallback? _callback;
    private RewardedItem? _rewardedItem;
    /// <summary>
    /// Decides whether ad states are passed on to the popup's callback or settled by the manager
    /// itself.
    /// </summary>
    private bool _isOpenedFromPopup;
    private Action<AdState>? _onAdCallback;
    private bool _isAccepted;
    private bool _isSpecial;
    private bool _isSceneOpened;
    /// <summary>
    /// Kept so that the delegate added to the ads service is the one removed; null while nothing is
    /// subscribed.
    /// </summary>
    private AdStateEventHandler? _adStateHandler;

    public event Action? OnAborted;

    public event Action<SoundPlacement>? SoundRequested;

    internal OpenReason Reason { get; private set; }

    public bool IsAborted { get; private set; }

    public RewardedItem? RewardedItem => _rewardedItem;

    public int WaitSeconds => _settings?.WaitSeconds ?? 0;

    private IAdsManager? Ads => _setup?.Ads;

    public void Init(RewardedManagerSetup setup, RewardedManagerSettings settings)
    {
        _setup = setup;
        _settings = settings;
        RewardedManagerContext.Clear();
        if (setup.LocalizationListener is { } listener)
        {
            RewardedManagerContext.Bind(listener);
        }

        RewardedManagerContext.Bind(setup.Ads);
        RewardedManagerContext.Bind(this);
    }

    public virtual void GetReward(string rewardKey, RewardCallback callback)
    {
        // Reset for each request, as OnAdState would drop the new request's ad states if an
        // earlier Abort still counted.
        IsAborted = false;
        _isAccepted = false;
        _isSpecial = false;
        _callback = callback;
        _rewardedItem = _settings?.GetItemByKey(rewardKey);
        if (_rewardedItem is null)
        {
            Report(RewardedState.Error, new MessageFallbackData($"[Rewarded] reward key \"{rewardKey}\" not exist in settings"));
            return;
        }

        if (_rewardedItem.ShowPopup)
        {
            Reason = OpenReason.show_popup;
            OpenScene();
            return;
        }

        // Preset for the status event, because an ad that plays directly opens no popup to set
        // these two.
        _lastPopup = AnalyticsPopup.no_popup;
        _tries = 1;
        ShowReward(false, null);
    }

    /// <summary>
    /// Drops both callbacks and the ad subscription before raising OnAborted, so its listeners find
    /// the request already silenced. The scene is not unloaded here.
    /// </summary>
    public void Abort()
    {
        IsAborted = true;
        _callback = null;
        _onAdCallback = null;
        RemoveAdHandler();
        OnAborted?.Invoke();
    }

    /// <summary>Hands the popup's state to the caller of the running request.</summary>
    public void InvokeState(RewardedState state) => Report(state);

    public void InvokeSoundRequested(SoundPlacement placement) => SoundRequested?.Invoke(placement);

    public bool IsReachable() => Application.reachability != Reachability.NotReachable;

    public bool IsRewardedReady() => _rewardedItem is { } item && Ads is { } ads && ads.IsRewardedReady(item.Placement);

    public bool NeedForceAttempt()
    {
        IConfigController? config = _setup?.ConfigController;
        try
        {
            return config is not null && config.GetConfigValue(RewardedConstants.ImmediateShowAttemptKey, RewardedConstants.ImmediateShowAttemptDefault) == 1;
        }
        catch (TalvInitializationException)
        {
            // No configuration has arrived yet: the popup waits for the player.
            return false;
        }
    }

    /// <summary>
    /// Starts an ad for the current item. Its states reach onCallback only when fromPopup is true,
    /// and a missing service or item, or an ad that does not start, counts as noads.
    /// </summary>
    public void ShowReward(bool fromPopup, Action<AdState>? onCallback)
    {
        _onAdCallback = onCallback;
        _isAccepted = false;
        _isSpecial = false;
        _isOpenedFromPopup = fromPopup;
        if (Ads is not { } ads || _rewardedItem is not { } item)
        {
            OnAdState(AdState.noads);
            return;
        }

        // Removing the old handler first keeps another try from subscribing twice, which would
        // grant one ad's reward twice. The new one is added before the ad starts, so that states
        // raised during that call are heard too.
        RemoveAdHandler();
        _adStateHandler = OnAdState;
        ads.RewardedStateChanged += _adStateHandler;
        if (!ads.ShowRewardedVideo(item.Placement))
        {
            OnAdState(AdState.noads);
        }
    }

    /// <summary>
    /// Grants the extra button's reward without playing an ad, but walks through the same completed
    /// and closed states, so the popup and the caller need no separate path for it. The popup hears
    /// completed before the caller gets the reward, and the caller hears ClosedAd before the popup
    /// hears closed.
    /// </summary>
    public void ShowBySpecial(Action<AdState>? onCallback)
    {
        _isAccepted = false;
        _isSpecial = true;
        _isOpenedFromPopup = true;
        _onAdCallback = onCallback;
        _isAccepted = true;
        _onAdCallback?.Invoke(AdState.completed);
        InvokeCompleted(false, true);
        Report(RewardedState.ClosedAd);
        _onAdCallback?.Invoke(AdState.closed);
    }

    /// <summary>The popup's free grant once the failed tries reached the item's limit.</summary>
    public void GrantFreeAfterTries()
    {
        // Has to be set before the grant, since the status event sent there would otherwise report
        // 0, and InvokeFinallyDone would send a second one.
        _isAccepted = true;
        InvokeCompleted(true, false);
    }

    public void InvokeCompleted(bool isFreeAfter, bool isSpecial)
    {
        SendAnalyticsPopupStatus();
        // With CountRewards 1 and SpecialCountReward 3, the extra button hands out 3 and the other
        // grants 1.
        int count = isSpecial ? _rewardedItem?.SpecialCountReward ?? 0 : _rewardedItem?.CountRewards ?? 0;
        _callback?.Invoke(RewardedState.CompletedAd, count, null, new RewardedAdditionalData(isFreeAfter));
    }

    public string GetTextLocalized<T>(T key)
        where T : struct, Enum => GetTextLocalized(key.ToString());

    /// <summary>
    /// Falls back to the key itself when there is no controller or no value for the key.
    /// </summary>
    public string GetTextLocalized(string key) => GetTextFixed(LocalizationController.Instance?.GetValueByKey(key) ?? key);

    public string GetTextLocalized(string key, string arg) =>
        GetTextFixed((LocalizationController.Instance?.GetValueByKey(key) ?? key).Replace("{0}", arg, StringComparison.Ordinal));

    /// <summary>Shapes the text for right-to-left display when the language is Arabic.</summary>
    public string GetTextFixed(string text) =>
        LocalizationController.Instance is { IsArabic: true } localization ? ArabicFixer.Fix(text, false, localization.UseHindu) : text;

    public void CloseScene()
    {
        // Only a loaded scene is unloaded, so a call before loading has finished, or after
        // unloading has, does nothing.
        if (!_isSceneOpened)
        {
            return;
        }

        AsyncOperation unload = SceneLoader.UnloadSceneAsync(_SceneName);
        unload.completed += op =>
        {
            if (!op.isDone)
            {
                Report(RewardedState.Error, new MessageFallbackData("[Rewarded] Scene Unloading: Something went wrong"));
                return;
            }

            _isSceneOpened = false;
            // The scene is gone before the request ends, so the caller gets SceneUnloaded first
            // and FinallyDone after it.
            Report(RewardedState.SceneUnloaded);
            InvokeFinallyDone();
        };
    }

    private void OnAdState(AdState state)
    {
        if (IsAborted)
        {
            return;
        }

        switch (state)
        {
            case AdState.noads:
                RemoveAdHandler();
                if (_isOpenedFromPopup)
                {
                    _onAdCallback?.Invoke(state);
                }
                else if (_rewardedItem?.FreeAfter == 1)
                {
                    // The failed direct attempt is already the first failed try, so a limit of 1
                    // grants the reward here without a popup. With 3 or -1 the no-ads popup opens
                    // instead.
                    _isAccepted = true;
                    InvokeCompleted(true, false);
                    InvokeFinallyDone();
                }
                else
                {
                    Reason = OpenReason.no_ads;
                    OpenScene();
                }

                break;
            case AdState.shown:
                if (_isOpenedFromPopup)
                {
                    _onAdCallback?.Invoke(state);
                }

                Report(RewardedState.ShownAd);
                break;
            case AdState.completed:
                _isAccepted = true;
                if (_isOpenedFromPopup)
                {
                    _onAdCallback?.Invoke(state);
                }

                // The handler stays subscribed after the grant, because the closed state still has
                // to come through it.
                InvokeCompleted(false, false);
                break;
            case AdState.closed:
                RemoveAdHandler();
                Report(RewardedState.ClosedAd);
                // Closing the ad ends a direct request, while one from the popup goes on until
                // CloseScene has unloaded the scene.
                if (_isOpenedFromPopup)
                {
                    _onAdCallback?.Invoke(state);
                }
                else
                {
                    InvokeFinallyDone();
                }

                break;
        }
    }

    private void InvokeFinallyDone()
    {
        // A granted request already sent its status in InvokeCompleted, so only one without a
        // reward sends it here.
        if (!_isAccepted)
        {
            SendAnalyticsPopupStatus();
        }

        Report(RewardedState.FinallyDone);
    }

    private void OpenScene()
    {
        // Checked before loading, so that a scene missing from the build list ends the request
        // with an Error the caller can read.
        if (!SceneExtensions.IsSceneExists(_SceneName))
        {
            Report(RewardedState.Error, new MessageFallbackData("[Rewarded] Scene Rewarded not exists in build list"));
            return;
        }

        AsyncOperation load = SceneLoader.LoadSceneAsync(_SceneName, SceneLoadMode.Additive);
        load.completed += op =>
        {
            if (!op.isDone)
            {
                Report(RewardedState.Error, new MessageFallbackData("[Rewarded] Scene Loading: Something went wrong"));
                return;
            }

            _isSceneOpened = true;
            Report(RewardedState.SceneLoaded);
        };
    }

    private void RemoveAdHandler()
    {
        if (_adStateHandler is not null && Ads is { } ads)
        {
            ads.RewardedStateChanged -= _adStateHandler;
        }

        _adStateHandler = null;
    }

    /// <summary>
    /// Passes a count of 0 and no additional data; a grant needs both, so InvokeCompleted calls the
    /// callback itself.
    /// </summary>
    private void Report(RewardedState state, IFallbackData? fallbackData = null) => _callback?.Invoke(state, 0, fallbackData, null);
}

/*
 * Runs one rewarded request from showing the popup to closing it. OnInit copies the request from
 * the manager, ShowLogic builds the content and buttons, and OnSubscribe connects the buttons, so
 * each step relies on the one before. Presses come back through callbacks, and the manager reports
 * the ad's progress to OnAdCallback. A try without a result frees the buttons through LetTryAgain,
 * while a finished ad, a cancel, an abort or enough used tries end in ClosePopup. HideLogic then
 * detaches from the manager and unloads the scene.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ads;
using Talvonar.Ui;

namespace Talvonar.Rewarded;

/// <summary>
/// The rewarded popup: the explanatory popup before an ad, or the no-ads popup after a direct ad found none.
/// It drives the manager: starts the ad, grants the reward once the tries are used up, and unloads its scene
/// when it hides.
/// </summary>
public sealed class RewardedPopupVc : AbstractWindowViewController
{
    public const string Id = "rewarded_popup";

    public GlyphmeshText? _title;
    public RectTransform? _contentItemParent;
    public ViewTemplate? _contentNoAds;
    public ViewTemplate? _contentText;
    public ViewTemplate? _contentSprite;
    public ViewTemplate? _contentSpriteCounted;
    public RewardedAdButton? _adButton;
    public RewardedCancelButton? _cancelButton;
    public RectTransform? _specialButtonParent;
    public SceneObject?[] _specialButtonObjects = [];
    public RewardedUiConfigurator? _uiConfigurator;

    private RewardedManager _rewardedManager = null!;
    private RewardedItem? _rewardedItem;
    private OpenReason _openReason;
    private int _triesUsed;
    private bool _forceAttempt;
    /// <summary>
    /// Set by the completed state and read by the closed state, which by itself does not tell a
    /// finished ad from one closed early.
    /// </summary>
    private bool _isCompleted;
    private bool _isNoAd;
    /// <summary>
    /// Makes OnAdCallback drop ad states that arrive after an abort; ShowLogic clears it.
    /// </summary>
    private bool _isAborted;
    private RewardedSpecialButtonBase? _specialButton;
    private RewardedPopupContentBase? _contentItem;

    public override string ScreenId => Id;

    protected override void OnInit()
    {
        _rewardedManager = RewardedManagerContext.Require<RewardedManager>();

        _rewardedItem = _rewardedManager.RewardedItem;
        _openReason = _rewardedManager.Reason;
        _forceAttempt = _rewardedManager.NeedForceAttempt();
        _isNoAd = _openReason == OpenReason.no_ads;
        // The direct ad that found nothing already counts as one try, so the no-ads popup starts
        // at 1.
        _triesUsed = _isNoAd ? 1 : 0;
        _isCompleted = false;
        _rewardedManager.SendAnalyticsPopupOpen();
    }

    protected override void ShowLogic(Action? onComplete)
    {
        _isAborted = false;
        Configure();
        // Attached after Configure, so an abort finds the buttons already built; HideLogic takes
        // it off again.
        _rewardedManager.OnAborted += OnAborted;

        base.ShowLogic(onComplete);
        _rewardedManager.InvokeState(RewardedState.PopupShown);
    }

    protected override void OnSubscribe()
    {
        _adButton?.Subscribe(OnAdClicked, OnTryUsed);
        _cancelButton?.Subscribe(OnCancelClick);
        _specialButton?.OnSubscribe();
        // A request aborted while this scene was still loading closes the popup as soon as it can close.
        if (_rewardedManager.IsAborted)
        {
            OnAborted();
            return;
        }

        // A forced attempt presses the ad button without the user. It has to follow Subscribe,
        // which hands the button the callbacks that the press leads to.
        if (_isNoAd && _forceAttempt)
        {
            _adButton?.Abort();
            _adButton?.ClickLogic();
        }
    }

    protected override void OnUnsubscribe()
    {
        _adButton?.Unsubscribe();
        _cancelButton?.Unsubscribe();
        _specialButton?.OnUnsubscribe();
    }

    protected override void HideLogic(Action? onComplete)
    {
        base.HideLogic(onComplete);
        _rewardedManager.OnAborted -= OnAborted;
        // The closed state is reported before CloseScene starts to unload the scene this
        // controller belongs to.
        _rewardedManager.InvokeState(RewardedState.ClosedPopup);
        _rewardedManager.CloseScene();
    }

    private void Configure()
    {
        if (_rewardedItem is not { } item)
        {
            return;
        }

        _uiConfigurator?.ConfigureWidth();
        // The no-ads picture wins over the item's own settings. Otherwise a non-graphic item gets
        // the text even when WithCounter is set, as the counter matters only for graphic items.
        ViewTemplate? template = _isNoAd ? _contentNoAds
            : !item.IsGraphicPopup ? _contentText
            : item.WithCounter ? _contentSpriteCounted : _contentSprite;
        _contentItem = template?.Instantiate(_contentItemParent).Get<RewardedPopupContentBase>();
        _contentItem?.Setup(item, _rewardedManager);
        if (_title is not null)
        {
            _title.text = _isNoAd ? _rewardedManager.GetTextLocalized(RewardedLocalizationKeys.noads_title) : _rewardedManager.GetTextLocalized(item.TitleKey);
        }

        _adButton?.OnShow(_isNoAd, _forceAttempt, item, _rewardedManager);
        _cancelButton?.OnShow(_isNoAd, item, _rewardedManager);
        _specialButton = item.SpecialButton?.Instantiate(_specialButtonParent).Get<RewardedSpecialButtonBase>();
        foreach (SceneObject? slot in _specialButtonObjects)
        {
            // The slot objects are visible only when the item brought a special button.
            slot?.SetActive(_specialButton is not null);
        }

        if (_specialButton is { } special)
        {
            RectTransform rt = special.Rt;
            // Anchors on opposite corners with zero offsets stretch the button over its whole
            // parent.
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.anchoredPosition = Vector2.zero;
            rt.sizeDelta = Vector2.zero;
            // Both events are attached before Show, so a lock request raised from OnShow already
            // reaches the popup.
            special.RewardedAccepted += OnRewardedAcceptedBySpecial;
            special.RequestFromButton += OnRequestFromButton;
            special.Show(_isNoAd, item, _rewardedManager);
        }

        // The height comes last because it reads the content's height, which Setup has just
        // filled, and keeps the width set by ConfigureWidth.
        if (_contentItem is not null)
        {
            _uiConfigurator?.ConfigureHeight(_contentItem, _specialButton is not null);
        }
    }

    private void OnAdClicked()
    {
        // The other ways out stay locked while the ad is requested and shown; LetTryAgain frees
        // them if the try brings nothing.
        _specialButton?.SetLockState(true);
        _cancelButton?.SetInteractable(false);
        _rewardedManager.ShowReward(true, OnAdCallback);
    }

    private void OnAdCallback(AdState state)
    {
        if (_isAborted)
        {
            return;
        }

        switch (state)
        {
            case AdState.noads:
                LetTryAgain();
                break;
            case AdState.shown:
                _adButton?.Abort();
                _adButton?.SetButtonState(RewardedButtonAdState.good_stub);
                break;
            case AdState.completed:
                _isCompleted = true;
                break;
            case AdState.closed:
                // The no-ads popup closes with its ad even if the ad was not completed; the
                // explanatory popup offers another try.
                if (_isCompleted || _isNoAd)
                {
                    ClosePopup();
                }
                else
                {
                    LetTryAgain();
                }

                break;
        }
    }

    private void LetTryAgain()
    {
        _cancelButton?.SetInteractable(true);
        _adButton?.UnlockAndSetActual();
        _specialButton?.SetLockState(false);
    }

    private void OnTryUsed()
    {
        _triesUsed++;
        int freeAfter = _rewardedItem?.FreeAfter ?? -1;
        // With FreeAfter 3 the explanatory popup unlocks after tries 1 and 2 and grants the reward
        // on the third; the no-ads popup, starting at 1, needs two more. A value of -1, also used
        // without an item, means tries never earn the reward.
        if (freeAfter == -1 || _triesUsed < freeAfter)
        {
            _adButton?.UnlockAndSetActual();
            return;
        }

        _rewardedManager.GrantFreeAfterTries();
        ClosePopup();
    }

    private void OnCancelClick()
    {
        _adButton?.Lock();
        _cancelButton?.SetInteractable(false);
        _specialButton?.SetLockState(true);
        ClosePopup();
    }

    private void OnRewardedAcceptedBySpecial()
    {
        _adButton?.Lock();
        _cancelButton?.SetInteractable(false);
        // The special way reports through the same callback as an ad, so completed and closed end
        // the popup here too.
        _rewardedManager.ShowBySpecial(OnAdCallback);
    }

    private void OnRequestFromButton(bool needLockAdsButton, bool needLockCancelButton)
    {
        if (needLockAdsButton)
        {
            _adButton?.Lock();
        }
        else
        {
            // A false flag actively unlocks the ad button; it does not leave the button as it was.
            _adButton?.UnlockAndSetActual();
        }

        _cancelButton?.SetInteractable(!needLockCancelButton);
    }

    private void OnAborted()
    {
        // The flag goes first, so that states raised by the calls below are already ignored.
        _isAborted = true;
        _adButton?.Abort();
        _specialButton?.Cancel();
        ClosePopup();
    }

    private void ClosePopup() => _manager?.Close<RewardedPopupVc>(false);
}

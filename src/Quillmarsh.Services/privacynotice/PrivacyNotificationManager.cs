using Hostbridge;
using Talvonar.Core;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Talvonar.PrivacyNotification;

/// <summary>
/// Shows the privacy notice the consent layer asks for, as a toast over the menu or as a popup window, and
/// reports back what the user did with it. At most one answer follows each impression; the consent layer
/// keeps the consent state, this keeps nothing.
/// </summary>
public sealed class PrivacyNotificationManager
{
    private readonly ITlPrivacyImplementation _privacy;
    private PrivacyNotificationToastContent? _toast;

    public PrivacyNotificationManager(ITlPrivacy privacy, ILocalizationController localizationController, PrivacyNotificationSettings settings, PrivacyNotificationSoundController soundController)
    {
        _privacy = privacy as ITlPrivacyImplementation
            ?? throw new ArgumentException("The consent facade answers no privacy questions.", nameof(privacy));
        LocalizationController = localizationController;
        Settings = settings;
        SoundController = soundController;
        SoundController.Initialize();
        privacy.PrivacyPendingChange += state => PrivacyPendingChange?.Invoke(state);
    }

    /// <summary>Raised on the thread the consent layer raised it on.</summary>
    public event Action<TlPrivacyState>? PrivacyPendingChange;

    /// <summary>A notice has been seen and not yet answered.</summary>
    public bool IsOpeningPrivacyNotification { get; private set; }

    public PrivacyNotificationSoundController SoundController { get; }

    public PrivacyNotificationSettings Settings { get; }

    public ILocalizationController LocalizationController { get; }

    public TlPrivacyState IsTlPrivacyNeedToShow() => _privacy.IsTlPrivacyNeedToShow();

    /// <summary>Shows what the consent layer asks for now; None when nothing was shown.</summary>
    public TlPrivacyState TryToShowPrivacyNotification(IWindowsManager windowsManager, Transform toastParent, Action? onClose)
    {
        if (IsOpeningPrivacyNotification)
        {
            return TlPrivacyState.None;
        }

        DestroyToast();
        bool popupClosing = windowsManager.IsOpened<PrivacyNotificationPopupVc>();
        if (popupClosing)
        {
            windowsManager.Close<PrivacyNotificationPopupVc>(true);
        }

        TlPrivacyState state = IsTlPrivacyNeedToShow();
        switch (state)
        {
            case TlPrivacyState.Popup:
                var popupData = new PrivacyNotificationData(this, () =>
                {
                    windowsManager.Back();
                    onClose?.Invoke();
                }, windowsManager);
                if (popupClosing)
                {
                    OpenOnceClosed(windowsManager, popupData);
                }
                else
                {
                    windowsManager.Open<PrivacyNotificationPopupVc, PrivacyNotificationData>(popupData, true);
                }

                break;
            case TlPrivacyState.Notification:
                ShowToast(windowsManager, toastParent, onClose);
                break;
        }

        return state;
    }

    /// <summary>The screen hosting the notice is left: a seen notice counts as skipped and its toast goes at once.</summary>
    public void StartScreenLeft()
    {
        if (!IsOpeningPrivacyNotification)
        {
            return;
        }

        SkipClick();
        if (_toast is { } toast && toast)
        {
            toast.HideImmediate();
            EngineObject.Destroy(toast.sceneObject);
        }

        _toast = null;
    }

    public void Impression()
    {
        _privacy.Impression();
        IsOpeningPrivacyNotification = true;
    }

    public void AcceptClick() => Answer(_privacy.AcceptClick);

    public void SkipClick() => Answer(_privacy.SkipClick);

    public void SeeMoreClick() => Answer(_privacy.SeeMoreClick);

    public void OnClosed() => IsOpeningPrivacyNotification = false;

    private void Answer(Action report)
    {
        if (!IsOpeningPrivacyNotification)
        {
            return;
        }

        report();
        IsOpeningPrivacyNotification = false;
    }

    private void ShowToast(IWindowsManager windowsManager, Transform toastParent, Action? onClose)
    {
        if (Settings._toastTemplate?.Instantiate(toastParent).Get<PrivacyNotificationToastContent>() is not { } toast)
        {
            return;
        }

        _toast = toast;
        var data = new PrivacyNotificationData(this, () =>
        {
            onClose?.Invoke();
            DestroyToast();
        }, windowsManager);
        toast.OnInit(data);
        toast.ShowLogic();
        toast.OnSubscribe();
    }

    // The closing popup's window is unloaded only once its hide has played; the new one opens after that.
    private static void OpenOnceClosed(IWindowsManager windowsManager, PrivacyNotificationData data)
    {
        void OnClosed(IWindowController closed)
        {
            if (closed is not PrivacyNotificationPopupVc)
            {
                return;
            }

            windowsManager.WindowClosed -= OnClosed;
            HostbridgeMainThreadDispatcher.EnqueueStatic(() => windowsManager.Open<PrivacyNotificationPopupVc, PrivacyNotificationData>(data, true));
        }

        windowsManager.WindowClosed += OnClosed;
    }

    private void DestroyToast()
    {
        if (_toast is { } toast && toast)
        {
            EngineObject.Destroy(toast.sceneObject);
        }

        _toast = null;
    }
}

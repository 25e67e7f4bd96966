/*
 * Stands between the game and a platform implementation of the device utilities. The constructor
 * binds the object in WrapperContext, and Initialize creates the implementation, hooks its events
 * and starts it. After that, calls go down through the Implementation property, while the
 * implementation's events come back up and are raised again here, so subscribers can attach before
 * any implementation exists.
 */
using Talvonar.Core;
using Talvonar.Utils;

namespace Talvonar.Wrappers;

/// <summary>
/// The device utilities the game uses: every operation goes to the implementation made at
/// initialisation, except that the Default status bar style is ignored. Until it is initialised
/// its operations raise <see cref="TlNotInitializedException"/>.
/// </summary>
public class TalvUtils : ITalvUtils, ITlInitialize
{
    private ITalvUtils? _implementation;

    public TalvUtils() => WrapperContext.BindWithImplementation<ITalvUtils>(this);

    /// <summary>
    /// True only once the implementation reports itself ready; having created one is not enough.
    /// </summary>
    public bool IsInitialized => _implementation is ITlInitialize { IsInitialized: true };

    public bool IsStatusBarShowLastInvoke => Implementation.IsStatusBarShowLastInvoke;

    public StatusBarStyle StatusBar
    {
        get => Implementation.StatusBar;
        set
        {
            // Default returns before Implementation is touched, so setting it raises nothing even
            // before initialisation.
            if (value != StatusBarStyle.Default)
            {
                Implementation.StatusBar = value;
            }
        }
    }

    public event TlInitializedDelegate? Initialized;

    public event Action<RateDialogState>? RateDialogStateChanged;

    public event Action<bool>? RequestForNotificationsResult;

    /// <summary>
    /// Raises only while no implementation exists. After a failed start the kept implementation
    /// still receives the calls, although IsInitialized is false.
    /// </summary>
    private ITalvUtils Implementation => _implementation ?? throw new TlNotInitializedException(GetType().Name);

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        // A start that failed (no plugin classes) keeps its implementation and is tried again.
        if (_implementation is null)
        {
            ITalvUtils implementation = CreateImplementation();
            // Hooked only when the implementation is created, so a repeated Initialize does not
            // attach these handlers twice and deliver each event twice.
            implementation.RateDialogStateChanged += OnRateDialogStateChanged;
            implementation.RequestForNotificationsResult += OnRequestForNotificationsResult;
            ((ITlInitialize)implementation).Initialized += OnImplementationInitialized;
            // Stored before its Initialize runs, because the implementation may raise Initialized
            // within that call, and subscribers then need IsInitialized to be true.
            _implementation = implementation;
        }

        ((ITlInitialize)_implementation).Initialize();
    }

    public bool ShowRateDialog(int delayMilliseconds) => Implementation.ShowRateDialog(delayMilliseconds);

    public void ShowStatusBar() => Implementation.ShowStatusBar();

    public void HideStatusBar() => Implementation.HideStatusBar();

    public void SetActiveScreenToModule(string screenId, bool toLowerCase) => Implementation.SetActiveScreenToModule(screenId, toLowerCase);

    public long SecondsFromLastAnr() => Implementation.SecondsFromLastAnr();

    public long SecondsFromLastCrash() => Implementation.SecondsFromLastCrash();

    public Language[] GetDevicePreferredLanguages() => Implementation.GetDevicePreferredLanguages();

    public void RequestPermissionForNotifications() => Implementation.RequestPermissionForNotifications();

    public void RegisterForRemoteNotifications() => Implementation.RegisterForRemoteNotifications();

    public long GetAvailableDiskMemoryBytes() => Implementation.GetAvailableDiskMemoryBytes();

    /// <summary>The implementation; it must also be initialisable (<see cref="ITlInitialize"/>).</summary>
    protected virtual ITalvUtils CreateImplementation() => new TalvUtilsAndroid();

    private void OnImplementationInitialized(ITlInitialize implementation)
    {
        // Detaches itself first, so this implementation's start is passed on once.
        implementation.Initialized -= OnImplementationInitialized;
        // Subscribers receive this wrapper as the sender, not the inner implementation.
        Initialized?.Invoke(this);
    }

    private void OnRateDialogStateChanged(RateDialogState state) => RateDialogStateChanged?.Invoke(state);

    private void OnRequestForNotificationsResult(bool granted) => RequestForNotificationsResult?.Invoke(granted);
}

/*
 * Relays the platform implementation's events to the game's subscribers and forwards property
 * reads and privacy calls to it. Initialisation obtains the implementation, attaches the relays,
 * then starts it; until then, members that need it throw. Most relays pass straight through, but
 * user-data removal is spread over its listeners and counted, so that the platform's callback runs
 * only when all of them have answered. The count and callback are shared state under one lock,
 * because answers may come on different threads.
 */
using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>
/// The game's view of the app's life cycle and of the user's standing with the maker's services, over
/// the platform implementation. Ready once the implementation is, at the first consent message. Events
/// keep the thread their message came on (see <see cref="ITalvAppControllerImpl"/>).
/// </summary>
public class TalvAppController : TlInitializeBase, ITalvAppController, ITalvAppControllerImpl, ITalvAppInfo
{
    private readonly object _removalLock = new();
    private readonly TlPrivacy _privacy = new();
    private ITalvAppControllerImpl? _implementation;
    /// <summary>
    /// The same object as the implementation when that also offers session facts; otherwise null,
    /// and the session and install properties throw even after initialisation.
    /// </summary>
    private ITalvAppInfo? _info;
    private Action? _removalCallback;
    /// <summary>
    /// Answers still awaited for the current removal; the callback is released when this falls to
    /// 0.
    /// </summary>
    private int _removalListeners;

    public TalvAppController() => WrapperContext.BindWithImplementation<ITalvAppController>(this);

    public event Action? ConsentShown;

    public event TalvAppStateDelegate? AppStateChanged;

    public event TalvSessionStateDelegate? SessionStateChanged;

    public event TalvConsentStateDelegate? ConsentAccepted;

    public event TalvUpdateUserIdDelegate? TluidUpdated;

    public event Action? ContactSupport;

    public event RemoveUserDataEvent? RemoveUserData;

    public event Action<bool>? HostbridgeFocusChanged;

    public ITlPrivacy TlPrivacy => _privacy;

    public string Tluid => Implementation.Tluid;

    public int SessionNumber => Info.SessionNumber;

    public string Tlaid => Info.Tlaid;

    public DateTime InstallDate => Info.InstallDate;

    private ITalvAppControllerImpl Implementation => _implementation ?? throw new TlNotInitializedException(GetType().Name);

    private ITalvAppInfo Info => _info ?? throw new TlNotInitializedException(GetType().Name);

    public void ShowPrivacyRights() => Implementation.ShowPrivacyRights();

    public void ShowPrivacyPreferences() => Implementation.ShowPrivacyPreferences();

    public bool IsEuRegion() => Implementation.IsEuRegion();

    /// <summary>
    /// An override may supply another implementation; whether it also implements ITalvAppInfo and
    /// ITlInitialize decides if session facts are available and if readiness waits for it.
    /// </summary>
    protected virtual ITalvAppControllerImpl GetImplementation()
    {
        // Reading the version starts the dispatcher before the implementation registers its listener.
        _ = TalvDispatcher.ModuleVersion;
        return new TalvAppControllerAndroid();
    }

    protected virtual void OnContactSupport() => ContactSupport?.Invoke();

    protected virtual void OnAppStateChanged(TalvAppState state) => AppStateChanged?.Invoke(state);

    protected virtual void OnSessionStateChanged(TalvSessionState state) => SessionStateChanged?.Invoke(state);

    /// <summary>Asks every listener to remove its data; <paramref name="callback"/> runs once, after the last has answered.</summary>
    protected virtual void OnRemoveUserData(Action callback)
    {
        // The local copy keeps the null check and the invocation list on the same set of
        // listeners, even if one unsubscribes meanwhile. With no listeners there is nothing to
        // wait for, so the callback runs at once.
        RemoveUserDataEvent? listeners = RemoveUserData;
        if (listeners is null)
        {
            callback();
            return;
        }

        Delegate[] each = listeners.GetInvocationList();
        lock (_removalLock)
        {
            // Both are set before any listener is called, since a listener may answer inside its
            // own call. With two listeners the count goes 2, 1, 0, and the callback runs at 0; a
            // listener that never answers holds it back.
            _removalCallback = callback;
            _removalListeners = each.Length;
        }

        // Each listener gets its own answer, good once, so one that answers twice cannot finish the
        // removal while another still clears its data.
        foreach (RemoveUserDataEvent listener in each)
        {
            // Declared inside the loop so that each listener's answer captures its own flag.
            int answered = 0;
            listener(() =>
            {
                // Exchange returns the old value: 0 for the first answer, 1 for later ones, even
                // when two threads answer together.
                if (Interlocked.Exchange(ref answered, 1) == 0)
                {
                    OnListenerRemovedData();
                }
            });
        }
    }

    protected virtual void OnConsentAccepted(bool accepted) => ConsentAccepted?.Invoke(accepted);

    protected virtual void OnTluidUpdated(string userId) => TluidUpdated?.Invoke(userId);

    protected override void OnInitialize()
    {
        ITalvAppControllerImpl implementation = GetImplementation();
        _implementation = implementation;
        _info = implementation as ITalvAppInfo;
        if (_info is not null)
        {
            // Relays are attached before the implementation starts, so events raised during its
            // start are passed on too.
            _info.SessionStateChanged += OnSessionStateChanged;
        }

        implementation.ConsentAccepted += OnConsentAccepted;
        implementation.ConsentShown += RelayConsentShown;
        implementation.AppStateChanged += OnAppStateChanged;
        implementation.RemoveUserData += OnRemoveUserData;
        implementation.ContactSupport += OnContactSupport;
        implementation.TluidUpdated += OnTluidUpdated;
        Application.focusChanged += RelayFocusChanged;
        if (implementation is ITlInitialize initializable)
        {
            // Subscribed before the start call, so that readiness reported within that call is not
            // missed.
            initializable.Initialized += OnImplementationInitialized;
            initializable.Initialize();
        }

        _privacy.Initialize();
        // An implementation with no start of its own has nothing to wait for, so the controller is
        // ready here.
        if (implementation is not ITlInitialize)
        {
            SetInitialized();
        }
    }

    private void OnImplementationInitialized(ITlInitialize implementation)
    {
        // Detached first, so a repeated report cannot mark the controller ready twice.
        implementation.Initialized -= OnImplementationInitialized;
        SetInitialized();
    }

    private void OnListenerRemovedData()
    {
        Action? finished = null;
        lock (_removalLock)
        {
            if (_removalListeners <= 0)
            {
                return;
            }

            _removalListeners--;
            if (_removalListeners == 0)
            {
                finished = _removalCallback;
                _removalCallback = null;
            }
        }

        // Called after the lock is released, so foreign code never runs while holding it; null
        // while answers are outstanding.
        finished?.Invoke();
    }

    private void RelayConsentShown() => ConsentShown?.Invoke();

    private void RelayFocusChanged(bool hasFocus) => HostbridgeFocusChanged?.Invoke(hasFocus);
}

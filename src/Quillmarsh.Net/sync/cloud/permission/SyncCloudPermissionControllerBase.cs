/*
 * Holds the permission state and the events around it, while derived controllers decide when the
 * state changes. Initialize creates the provider and lets ConfigureState set the starting state;
 * subclasses then announce changes through the protected invoke methods.
 */
namespace Talvonar.Sync.Cloud;

/// <summary>Says whether the user allows cloud sync; the settings switch changes it.</summary>
public abstract class SyncCloudPermissionControllerBase
{
    public ISyncCloudPermissionProvider? PermissionProvider { get; protected set; }

    /// <summary>
    /// The Internal events are raised before their public twins, so the cloud destination has
    /// reacted by the time other listeners hear of the change.
    /// </summary>
    public event Action? PermissionRevokedInternal;

    public event Action? PermissionGrantedInternal;

    public event Action? PermissionRestrictedInternal;

    public event Action? StateUpdated;

    public event Action? PermissionRevoked;

    public event Action? PermissionGranted;

    public event Action? PermissionRestricted;

    /// <summary>
    /// Setting this raises no event; the code that changes it must also call the matching invoke
    /// method.
    /// </summary>
    public SyncCloudPermissionState PermissionState { get; set; }

    /// <summary>Makes the provider that follows the sign-in; a test may give its own.</summary>
    public Func<ISyncCloudPermissionProvider> ProviderFactory { get; set; } = static () => new SyncCloudPermissionProviderAndroid();

    public virtual void Initialize(SyncDataManager manager)
    {
        PermissionProvider = ProviderFactory();
        PermissionProvider.Initialize();
        PermissionProvider.Initialized += OnProviderInitialized;
        // Runs last, when PermissionProvider is set and initialized, so an override can query it.
        ConfigureState();
    }

    public abstract void SetSyncPermission(bool isOn);

    public abstract void ConfigureState();

    public abstract void OnProviderInitialized();

    public virtual bool IsSyncAllowed() => PermissionState == SyncCloudPermissionState.Allowed;

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses go through these methods.
    /// </summary>
    protected void StateUpdatedInvoke() => StateUpdated?.Invoke();

    protected void PermissionRevokedInvoke()
    {
        PermissionRevokedInternal?.Invoke();
        PermissionRevoked?.Invoke();
    }

    protected void PermissionGrantedInvoke()
    {
        PermissionGrantedInternal?.Invoke();
        PermissionGranted?.Invoke();
    }

    protected void PermissionRestrictedInvoke()
    {
        PermissionRestrictedInternal?.Invoke();
        PermissionRestricted?.Invoke();
    }
}

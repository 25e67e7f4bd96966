/*
 * Reports the sign-in held by TalvGpgs as the sync permission. Initialize waits for the first
 * authentication result, and TryGetAccess starts a new authentication and passes its outcome to
 * the callback. Both listen to the same event, and each handler unsubscribes itself before it
 * acts.
 */
using Talvonar.Gpgs;

namespace Talvonar.Sync.Cloud;

internal sealed class SyncCloudPermissionProviderAndroid : ISyncCloudPermissionProvider
{
    private SyncCloudPermissionCallbackDelegate? _callback;

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public TalvGpgs Authenticator => TalvGpgs.GetOrCreate();

    public void Initialize()
    {
        if (Authenticator.IsAuthenticationCompleted)
        {
            MarkInitialized();
            return;
        }

        // Subscribed before the silent sign-in starts, so its result cannot be missed; an attempt
        // already under way is only awaited.
        Authenticator.OnGpgsAuthenticated += OnInitialSignIn;
        if (!Authenticator.IsAuthenticationCalled)
        {
            Authenticator.AuthenticateSilent();
        }
    }

    public bool IsAllowed() => Authenticator.IsAuthenticated;

    public void TryGetAccess(SyncCloudPermissionCallbackDelegate callback)
    {
        _callback = callback;
        Authenticator.OnGpgsAuthenticated += OnAccess;
        Authenticator.Authenticate();
    }

    private void OnInitialSignIn(SignInStatus status)
    {
        Authenticator.OnGpgsAuthenticated -= OnInitialSignIn;
        // Ready means that the attempt has ended, whatever its status; IsAllowed tells whether it
        // succeeded.
        MarkInitialized();
    }

    private void OnAccess(SignInStatus status)
    {
        Authenticator.OnGpgsAuthenticated -= OnAccess;
        // The field is cleared before the call, so the callback may start another request.
        SyncCloudPermissionCallbackDelegate? callback = _callback;
        _callback = null;
        callback?.Invoke(status == SignInStatus.Success);
    }

    private void MarkInitialized()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }
}

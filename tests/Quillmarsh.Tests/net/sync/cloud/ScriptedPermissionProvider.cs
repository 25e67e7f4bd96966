/*
 * Lets a test play the sign-in service by hand: a request for access is only counted and its
 * callback held until the test answers it. Setting the provider ready changes both flags before it
 * raises the event, so handlers read the new state.
 */
using Talvonar.Sync.Cloud;

namespace Quillmarsh.Tests.Net.Sync.Cloud;

/// <summary>A sign-in a test sets: ready or not, signed in or not, and what an interactive sign-in answers.</summary>
public sealed class ScriptedPermissionProvider : ISyncCloudPermissionProvider
{
    private SyncCloudPermissionCallbackDelegate? _pending;

    public event Action? Initialized;

    public bool IsInitialized { get; set; }

    public bool SignedIn { get; set; }

    public int AccessRequests { get; private set; }

    public void Initialize()
    {
    }

    public bool IsAllowed() => SignedIn;

    public void TryGetAccess(SyncCloudPermissionCallbackDelegate callback)
    {
        AccessRequests++;
        // Only the latest callback is held; an earlier unanswered one is replaced.
        _pending = callback;
    }

    public void Ready(bool signedIn)
    {
        SignedIn = signedIn;
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void Answer(bool success)
    {
        SignedIn = success;
        _pending?.Invoke(success);
        _pending = null;
    }
}

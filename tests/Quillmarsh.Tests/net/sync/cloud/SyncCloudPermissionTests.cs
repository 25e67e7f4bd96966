/*
 * Checks how a stored choice and a sign-in combine into the permission state, and which events
 * tell the rest of the game. Each test sets up the shared scripted provider, starts a controller
 * on it and then compares the state, the stored number and the order of names in the event list.
 * The full controller remembers the choice in the store; the system controller takes no store and
 * asks the provider.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync.Cloud;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync.Cloud;

/// <summary>The permission controllers over a scripted sign-in and a real store.</summary>
public sealed class SyncCloudPermissionTests : IDisposable
{
    private const string Key = SyncCloudPermissionControllerFull._PermissionKey;
    private readonly string _folder = SyncDevice.NewFolder();
    private readonly SyncDevice _device;
    private readonly ScriptedPermissionProvider _provider = new();
    private readonly List<string> _events = new();

    public SyncCloudPermissionTests() => _device = new SyncDevice(_folder);

    private IDataProvider Store => _device.Store;

    public void Dispose()
    {
        _device.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Attaches the factory and the event handlers before Initialize, so that an event raised
    /// during the start would be recorded too.
    /// </summary>
    private T Started<T>(T controller)
        where T : SyncCloudPermissionControllerBase
    {
        controller.ProviderFactory = () => _provider;
        controller.StateUpdated += () => _events.Add("updated");
        controller.PermissionGrantedInternal += () => _events.Add("granted");
        controller.PermissionRevokedInternal += () => _events.Add("revoked");
        controller.Initialize(null!);
        return controller;
    }

    /// <summary>
    /// The stored numbers are 1 for Allowed and 2 for Declined. A stored 2 wins over a good
    /// sign-in, while a stored 1 turns into 2 when the player is not signed in. Until the provider
    /// is ready the state stays NotInitialized and the store is left as it was, even when empty.
    /// </summary>
    [Theory]
    [InlineData(null, true, true, SyncCloudPermissionState.Allowed, 1)]
    [InlineData(null, true, false, SyncCloudPermissionState.Declined, 2)]
    [InlineData(1, true, false, SyncCloudPermissionState.Declined, 2)]
    [InlineData(2, true, true, SyncCloudPermissionState.Declined, 2)]
    [InlineData(1, false, true, SyncCloudPermissionState.NotInitialized, 1)]
    [InlineData(null, false, true, SyncCloudPermissionState.NotInitialized, null)]
    public void The_state_at_start_follows_the_stored_choice_and_the_sign_in(int? stored, bool ready, bool signedIn, SyncCloudPermissionState expected, int? storedAfter)
    {
        if (stored is { } value)
        {
            Store.SetValue(Key, value);
        }

        _provider.IsInitialized = ready;
        _provider.SignedIn = signedIn;
        var controller = Started(new SyncCloudPermissionControllerFull(Store));

        Assert.Equal(expected, controller.PermissionState);
        // HasKey tells a missing choice from a stored one, which the default of 0 alone would not.
        Assert.Equal(storedAfter, Store.HasKey<int>(Key) ? Store.GetValue(Key, 0) : null);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_sign_in_that_completes_later_decides_the_state_once_and_tells_the_screen()
    {
        var controller = Started(new SyncCloudPermissionControllerFull(Store));
        // Before the provider is ready, switching on neither raises an event nor asks for access.
        controller.SetSyncPermission(true);
        Assert.Empty(_events);
        Assert.Equal(0, _provider.AccessRequests);

        _provider.Ready(signedIn: true);
        // The second call signs the player out, yet the state, the stored 1 and IsSyncAllowed keep
        // the first result, and no second "updated" is heard.
        _provider.Ready(signedIn: false);

        Assert.Equal(SyncCloudPermissionState.Allowed, controller.PermissionState);
        Assert.Equal(1, Store.GetValue(Key, 0));
        Assert.Equal(["updated"], _events);
        Assert.True(controller.IsSyncAllowed());
    }

    [Theory]
    [InlineData(true, new[] { "granted", "updated" }, SyncCloudPermissionState.Allowed)]
    [InlineData(false, new[] { "updated" }, SyncCloudPermissionState.Declined)]
    public void Turning_sync_on_asks_for_an_interactive_sign_in(bool success, string[] events, SyncCloudPermissionState expected)
    {
        // Ready but not signed in, so the controller starts as Declined and switching on has to
        // ask the provider.
        _provider.IsInitialized = true;
        var controller = Started(new SyncCloudPermissionControllerFull(Store));

        controller.SetSyncPermission(true);
        Assert.Equal(1, _provider.AccessRequests);
        _provider.Answer(success);

        // On success "granted" comes before "updated"; on failure only "updated" is raised,
        // although the state was Declined already.
        Assert.Equal(events, _events);
        Assert.Equal(expected, controller.PermissionState);
        Assert.Equal((int)expected, Store.GetValue(Key, 0));
    }

    [Fact]
    public void Turning_sync_off_keeps_the_choice_across_restarts_even_when_signed_in()
    {
        _provider.IsInitialized = true;
        _provider.SignedIn = true;
        Started(new SyncCloudPermissionControllerFull(Store)).SetSyncPermission(false);
        Assert.Equal(["revoked", "updated"], _events);

        // A new controller over a new data provider can know the refusal only from what the first
        // one stored. The player is still signed in, so without the stored choice the state would
        // be Allowed.
        var restarted = new SyncCloudPermissionControllerFull(new PlayerPrefsDataProvider(new NimbicJsonProvider())) { ProviderFactory = () => _provider };
        restarted.Initialize(null!);

        Assert.Equal(SyncCloudPermissionState.Declined, restarted.PermissionState);
    }

    [Fact]
    public void The_system_controller_follows_the_sign_in_at_every_call_and_ignores_the_switch()
    {
        _provider.IsInitialized = true;
        var controller = Started(new SyncCloudPermissionControllerSystem());

        Assert.False(controller.IsSyncAllowed());
        _provider.SignedIn = true;
        Assert.True(controller.IsSyncAllowed());
        // The switch changes nothing here: the answer stays true, no event is raised and no choice
        // is stored.
        controller.SetSyncPermission(false);
        Assert.True(controller.IsSyncAllowed());
        Assert.Empty(_events);
        Assert.False(Store.HasKey<int>(Key));
    }
}

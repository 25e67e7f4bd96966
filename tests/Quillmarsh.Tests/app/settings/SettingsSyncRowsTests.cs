/*
 * Follows the cloud permission through the sync switch: turned off, turned on by a sign-in,
 * refused by a cancelled sign-in, and decided while the screen is open. Each test first lets the
 * cloud settle, so the silent sign-in at start has finished before the screen opens. Signing out
 * through the scene's cloud is what makes the next switch-on interactive, and queued answers
 * script how that sign-in ends. The permission state, the toggle and the visible rows are then
 * compared.
 */
using Hostbridge;
using Quillmarsh.Tests.App.Options;
using Talvonar.DataManagement;
using Talvonar.Gpgs;
using Talvonar.Sync.Cloud;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Settings;

/// <summary>The settings screen's cloud-sync rows over the desktop's saved-games stand-in, which signs in unless scripted.</summary>
public sealed class SettingsSyncRowsTests
{
    /// <summary>
    /// Looked up on each use, so it follows the manager of the current test's scene; it needs that
    /// scene to exist.
    /// </summary>
    private static SyncCloudPermissionControllerBase Permission => SyncDestinationManagerCloud.Instance!.PermissionController;

    [Fact]
    public void The_switch_turns_the_permission_off_and_on_again_through_a_sign_in()
    {
        using var scene = new ShellScreensScene();
        scene.SettleCloud();
        var content = scene.OpenSettings()._content!;
        Assert.All(content._syncSlots, slot => Assert.True(slot.activeInTree));
        Assert.True(content.syncToggle!.State, "the silent sign-in allowed sync");

        scene.Click(content.syncToggle);
        Assert.Equal(SyncCloudPermissionState.Declined, Permission.PermissionState);
        // The state must also reach the stored data; the default of -1 is returned if nothing was
        // written under the key.
        Assert.Equal((int)SyncCloudPermissionState.Declined, ProjectServices.Require<IDataProvider>().GetValue(SyncCloudPermissionControllerFull._PermissionKey, -1));
        Assert.False(content.syncToggle.State);

        // Signed out meanwhile, so turning sync on asks the player to sign in.
        scene.Cloud.SignOut();
        scene.Click(content.syncToggle);
        scene.SettleCloud();
        // Exactly one prompt: the silent sign-in at start is not counted as interactive.
        Assert.Equal(1, scene.Cloud.InteractiveSignIns);
        Assert.Equal(SyncCloudPermissionState.Allowed, Permission.PermissionState);
        Assert.True(content.syncToggle.State);
        // The destination tells the player that the backup is on, over the settings screen, its button rounded as all others.
        Assert.IsType<TalvPopupController>(scene.Windows.GetTop());
        var alert = scene.Windows.GetView<TalvPopupView>()!;
        // Gives the popup time to appear before the last drawn frame is searched for its card and
        // button.
        scene.Run(1f);
        var card = Assert.Single(scene.Backend.LastFrame.VisibleImages(), i => i.Node.name == "Body" && i.Node.transform.IsChildOf(alert.transform));
        Assert.NotNull(card.Sprite);
        var button = Assert.Single(scene.Backend.LastFrame.VisibleImages(), i => i.Node == alert._button1!.sceneObject);
        Assert.Equal("button", button.Sprite?.name);
        // Its answer closes it, back to the settings screen.
        scene.Click(alert._button1!);
        Assert.IsType<SettingsScreenVc>(scene.Windows.GetTop());
    }

    [Fact]
    public void A_failed_sign_in_puts_the_switch_back_off()
    {
        using var scene = new ShellScreensScene();
        scene.SettleCloud();
        var content = scene.OpenSettings()._content!;
        // This click turns sync off, so the one after the sign-out is a request to turn it on.
        scene.Click(content.syncToggle!);
        scene.Cloud.SignOut();
        // Queued before the click, because the sign-in takes its answer from here instead of
        // succeeding.
        scene.Cloud.SignInAnswers.Enqueue((int)SignInStatus.Canceled);

        scene.Click(content.syncToggle!);
        scene.SettleCloud();

        Assert.Equal(SyncCloudPermissionState.Declined, Permission.PermissionState);
        Assert.False(content.syncToggle!.State);
        Assert.Equal(1, scene.Cloud.InteractiveSignIns);
        // No popup lies on top: the backup message belongs to a successful sign-in only.
        Assert.IsType<SettingsScreenVc>(scene.Windows.GetTop());
    }

    [Fact]
    public void Rows_hidden_while_the_permission_is_undecided_appear_when_it_is_decided_and_the_switch_slides_on()
    {
        using var scene = new ShellScreensScene();
        scene.SettleCloud();
        // Set after settling, or the silent sign-in could decide it again, and before opening, so
        // that the rows start hidden.
        Permission.PermissionState = SyncCloudPermissionState.NotInitialized;
        var content = scene.OpenSettings()._content!;
        Assert.All(content._syncSlots, slot => Assert.False(slot.activeInTree));

        // Decides the permission while the screen is open, so the rows and the switch must follow
        // without reopening it.
        Permission.OnProviderInitialized();
        var knob = content.syncToggle!.handle!.rectTransform;
        float start = knob.anchoredPosition.x;
        scene.Run(0.1f);
        float midway = knob.anchoredPosition.x;
        scene.Run(0.3f);

        Assert.All(content._syncSlots, slot => Assert.True(slot.activeInTree));
        Assert.True(content.syncToggle.State);
        // Both comparisons are strict: a knob that jumped at once would stand at its end position
        // by 0.1 seconds, and midway would equal the final value.
        Assert.True(start < midway && midway < knob.anchoredPosition.x, $"the knob slides: {start}, {midway}, {knob.anchoredPosition.x}");
    }

    [Fact]
    public void Without_the_remote_switch_the_desktop_offers_no_cloud_sync()
    {
        // Turns off one key of the remote configuration; the manager still exists but reports
        // itself disabled.
        using var scene = new ShellScreensScene(plugins: ShellScreensScene.ConfigOff("sync_cloud_enabled"));
        scene.SettleCloud();
        var content = scene.OpenSettings()._content!;

        Assert.False(SyncDestinationManagerCloud.Instance!.IsEnabled);
        Assert.All(content._syncSlots, slot => Assert.False(slot.activeInTree));
    }
}

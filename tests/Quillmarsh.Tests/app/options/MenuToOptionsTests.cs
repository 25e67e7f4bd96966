/*
 * Walks the whole path in one running game, from menu to options to settings and back, then opens
 * options again to show that the menu's button still works.
 */
using Xunit;

namespace Quillmarsh.Tests.App.Options;

public sealed class MenuToOptionsTests
{
    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1536, 2048)]
    public void From_the_menu_to_a_settings_switch_and_done_back_to_a_working_menu(bool tablet, int width, int height)
    {
        using var scene = new ShellScreensScene(tablet, width, height);
        var options = scene.OpenOptions();
        Assert.Same(options, scene.Windows.GetTop());
        Assert.Contains("app_settings_click", scene.EventNames());

        scene.Click(options._content!._settingsButton!);
        var settings = scene.Window<SettingsScreenVc>();
        scene.Click(settings._content!.soundToggle!);
        Assert.False(PlayerPrefsManager.IsSoundEnabled);
        // Done in settings leaves the whole group: the menu, not options, is expected on top next.
        scene.Click(settings._doneButtons[0]!);

        Assert.Same(scene.Menu, scene.Windows.GetTop());
        Assert.True(scene.Menu.IsShown && scene.Menu.IsSubscribed);
        // The menu takes its buttons again.
        Assert.Same(options, scene.OpenOptions());
    }
}

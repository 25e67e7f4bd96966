/*
 * Drives the settings screen by clicks in a scene that holds the menu, options and settings
 * screens. The tests compare three things after each action: the toggle's state, the value in
 * PlayerPrefs or the playback mutes, and the analytics the scene has collected. Stored values that
 * matter at opening are written through the scene's beforeStart callback, and settings are reached
 * by way of the options screen, which affects the window and event counts.
 */
using Hostbridge;
using Quillmarsh.Tests.App.Options;
using SoundEngine;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.App.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Each switch starts on, so the first press stores 0 and the second 1: for sound, 0 with
    /// sound_effect_off, then 1 with sound_effect_on.
    /// </summary>
    public static TheoryData<string, string, int, string, int, string> Switches => new()
    {
        // switch, stored key, stored after the first press, its action, stored after the second, its action
        { "sound", "SoundSettingState", 0, "sound_effect_off", 1, "sound_effect_on" },
        { "autoLock", "AutoLockSettingState", 0, "autoLock_off", 1, "autoLock_on" },
        { "timer", "PlayerPreferredGameTypeKey", 0, "timer_off", 1, "timer_on" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_stores_its_setting_at_once_and_reports_it(string name, string key, int first, string firstAction, int second, string secondAction)
    {
        using var scene = new ShellScreensScene();
        var settings = scene.OpenSettings();
        TalvToggle toggle = Toggle(settings, name);
        Assert.True(toggle.State, name + " starts on, as a new player has it");

        scene.Click(toggle);
        // The default of -1 is neither 0 nor 1, so a key that was not written fails here instead
        // of passing as off.
        Assert.Equal((first, false), (PlayerPrefs.GetInt(key, -1), toggle.State));
        scene.Click(toggle);
        Assert.Equal((second, true), (PlayerPrefs.GetInt(key, -1), toggle.State));

        // Comparing the full list also proves that opening the screen reports no action and that
        // each press reports exactly one.
        Assert.Equal([firstAction, secondAction], scene.SettingsActions());
    }

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, true, true)]
    public void The_switches_show_what_is_stored_when_the_screen_opens(int stored, bool sound, bool autoLock, bool timer)
    {
        // All three keys get the same value before the screen exists, so the toggles must take
        // their state from storage and not from a click.
        using var scene = new ShellScreensScene(beforeStart: () =>
        {
            PlayerPrefs.SetInt("SoundSettingState", stored);
            PlayerPrefs.SetInt("AutoLockSettingState", stored);
            PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", stored);
        });
        var settings = scene.OpenSettings();

        Assert.Equal((sound, autoLock, timer), (settings._content!.soundToggle!.State, settings._content.autoToggle!.State, settings._content.timerToggle!.State));
    }

    [Fact]
    public void Sound_off_mutes_sounds_and_music_for_the_settings_until_it_is_switched_on()
    {
        using var scene = new ShellScreensScene();
        var toggle = scene.OpenSettings()._content!.soundToggle!;

        scene.Click(toggle);
        Assert.True(PlaybackController.SoundMute && PlaybackController.MusicMute);
        scene.Click(toggle);
        // False only when both mutes are gone, so music left muted would fail too.
        Assert.False(PlaybackController.SoundMute || PlaybackController.MusicMute);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_haptics_the_vibration_row_is_hidden_whatever_is_stored(int stored)
    {
        // Both stored values are tried because a stored 1 must not bring the row back.
        using var scene = new ShellScreensScene(beforeStart: () => PlayerPrefs.SetInt("VibrationSettingState", stored));
        var settings = scene.OpenSettings();

        Assert.All(settings._content!._vibrationSlots, slot => Assert.False(slot.activeInTree));
        // The timer row being active shows that the vibration slots are hidden on their own, not
        // because the whole screen is inactive.
        Assert.All(settings._content.timerSlots, slot => Assert.True(slot.activeInTree));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Done_returns_to_the_menu_in_one_step_and_back_to_the_options_screen(bool tablet)
    {
        // The tablet row also swaps the screen size, 1536 by 2048 against 1080 by 1920.
        using var scene = new ShellScreensScene(tablet, tablet ? 1536 : 1080, tablet ? 2048 : 1920);
        var settings = scene.OpenSettings();
        var options = scene.Window<OptionsScreenVc>();
        scene.Click(settings._content!.back!);
        Assert.Same(options, scene.Windows.GetTop());
        Assert.True(options.IsShown && !settings.IsShown);

        // Opens settings a second time from the options screen; the reference from the first
        // opening is used again below, so the test relies on the same controller coming back.
        scene.Click(options._content!._settingsButton!);
        scene.Click(settings._doneButtons[0]!);

        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
        Assert.False(scene.Windows.IsOpened<OptionsScreenVc>());
        Assert.False(scene.Windows.IsOpened<SettingsScreenVc>());
        // Done has to close the options screen underneath as well, whereas back closed the
        // settings screen alone.
        Assert.False(settings.IsShown || options.IsShown);
        Assert.True(scene.Menu.IsShown);
        Assert.Equal(["back\u2013 tap on back", "done\u2013 tap on done"], scene.SettingsActions());
    }

    [Fact]
    public void Each_show_of_the_screen_is_reported()
    {
        using var scene = new ShellScreensScene();
        var settings = scene.OpenSettings();
        // Options and settings have each been shown once by now; going back and opening settings
        // again adds one show each, 2 + 2 = 4.
        Assert.Equal(2, scene.EventNames().Count(n => n == "moreScreen_opened"));

        scene.Click(settings._content!.back!);
        scene.Click(scene.Window<OptionsScreenVc>()._content!._settingsButton!);

        // The options screen and the settings screen again.
        Assert.Equal(4, scene.EventNames().Count(n => n == "moreScreen_opened"));
    }

    /// <summary>
    /// Any name other than the first two falls through to the timer toggle, so a new row in
    /// Switches needs its own case here.
    /// </summary>
    private static TalvToggle Toggle(SettingsScreenVc settings, string name) => name switch
    {
        "sound" => settings._content!.soundToggle!,
        "autoLock" => settings._content!.autoToggle!,
        _ => settings._content!.timerToggle!,
    };
}

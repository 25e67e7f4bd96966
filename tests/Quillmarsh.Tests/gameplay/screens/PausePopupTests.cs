/*
 * Tests the pause popup in a bare window scene, without a game behind it. The constructor builds
 * the scene, registers the desktop plugins and opens a base window; each test then opens the popup
 * over its backdrop with Open and acts through Click or the back key. Results are read from the
 * window stack, the stored preferences and the analytics file. xUnit creates a new instance for
 * each test, so the scene and plugins are not shared between tests.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Ui.Windows;
using SoundEngine;
using Talvonar.Analytics;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

public sealed class PausePopupTests : IDisposable
{
    private readonly WindowsScene _scene;
    private readonly DesktopPluginHost _plugins;

    public PausePopupTests()
    {
        var windows = new DevicePrefabs
        {
            Windows = [TestTemplates.View<ViewA>(new Color(1f, 1f, 1f, 1f)), PausePopupTemplates.Window(), .. ShellPopupTemplates.Windows()],
        };
        _scene = new WindowsScene(width: 1080, height: 1920, settings: new UiSceneSettings(windows, windows));
        _plugins = DesktopPlugins.Register(MessageDelivery.Immediate);
        // A window beneath the popup gives the stack something to return to, which is how a test
        // sees that both popup and backdrop have closed.
        _scene.Manager.Open<AWindow>();
        _scene.Settle();
    }

    public void Dispose()
    {
        _plugins.Dispose();
        _scene.Dispose();
    }

    private PausePopupView Popup => _scene.Manager.GetView<PausePopupView>()!;

    /// <summary>
    /// The backdrop opens first and its onOpen callback opens the popup on top, as two separate
    /// windows. Settle must run before Popup is used.
    /// </summary>
    private void Open(Action? onGoToMain = null)
    {
        _scene.Manager.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings
        {
            onOpen = () => _scene.Manager.Open<PausePopupController, PausePopupOpenData>(new PausePopupOpenData(onGoToMain), true),
        }, true);
        _scene.Settle();
    }

    private void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        var centre = rect.TransformPoint(rect.rect.center);
        // Press and release are queued with a step between them, so that the scene sees the button
        // down in one frame and up in the next.
        _scene.Backend.QueueInput(s =>
        {
            s.SetPointer(new Vector2(centre.x, centre.y));
            s.SetButton(0, true);
        });
        _scene.Step();
        _scene.Backend.QueueInput(s => s.SetButton(0, false));
        _scene.Step();
    }

    /// <summary>
    /// Cuts each line before its "properties" part, or drops just the closing brace when there is
    /// none, so both forms end alike: {"event":"a","params":{}} becomes {"event":"a","params":{}. A
    /// missing file counts as no events.
    /// </summary>
    private static string[] Events() =>
        File.Exists(Path.Combine(DataPaths.Persistent, AnalyticsSink.FileName))
            ? File.ReadAllLines(Path.Combine(DataPaths.Persistent, AnalyticsSink.FileName)).Select(line => line.Contains(",\"properties\"") ? line.Split(",\"properties\"")[0] : line[..^1]).ToArray()
            : [];

    [Fact]
    public void Without_haptics_the_vibration_and_timer_rows_are_hidden_and_the_spaces_kept()
    {
        Open();

        Assert.False(Popup.vibrationSlot!.activeFlag);
        Assert.False(Popup.timerSlot!.activeFlag);
        Assert.All(Popup.changedSpaceElement, space => Assert.True(space.minHeight >= PausePopupView.MinHeightEmptySpace));
    }

    [Fact]
    public void Switching_sound_off_stores_it_mutes_and_reports_while_the_popup_stays()
    {
        // Set before the popup opens, so that its toggle starts as on and one click can only
        // switch it off.
        PlayerPrefsManager.IsSoundEnabled = true;
        Open();
        Assert.True(Popup.soundTogle!.State);

        Click(Popup.soundTogle);
        _scene.Settle();

        Assert.False(PlayerPrefsManager.IsSoundEnabled);
        Assert.True(PlaybackController.SoundMute);
        Assert.IsType<PausePopupController>(_scene.Manager.GetTop());
        // The whole list is compared, so an additional event or another order fails too.
        Assert.Equal(
            ["{\"event\":\"g_pause_screen_action\",\"params\":{\"action\":\"sound_effect_off\"}", "{\"event\":\"g_toolbar_pauseOff\",\"params\":{}"],
            Events());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_closes_the_popup_and_its_backdrop(bool withBackKey)
    {
        Open();

        if (withBackKey)
        {
            _scene.PressEscape();
        }
        else
        {
            Click(Popup.backButton!);
        }

        _scene.Settle();
        // Were only the popup closed, the backdrop would be on top here instead of the base
        // window.
        Assert.IsType<AWindow>(_scene.Manager.GetTop());
        Assert.Contains("{\"event\":\"g_pause_screen_action\",\"params\":{\"action\":\"continue\"}", Events());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_button_reports_first_when_asked_and_then_loads_the_menu(bool withCallback)
    {
        var loaded = new List<string>();
        foreach (var scene in Enum.GetNames<Scenes>())
        {
            // Every scene name gets a builder that only records the name, so loading the menu
            // leaves a trace without building a menu, and a wrong or second load shows up in the
            // list.
            _scene.Engine.RegisterScene(SceneDefinition.Of(scene, () => loaded.Add(scene)));
        }

        int reported = 0;
        Open(withCallback ? () => reported++ : null);

        Click(Popup.mainMenuButton!);
        _scene.Settle();

        Assert.Equal(withCallback ? 1 : 0, reported);
        Assert.Equal([nameof(Scenes.Menu)], loaded);
    }
}

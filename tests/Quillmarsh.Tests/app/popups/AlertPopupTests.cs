/*
 * Opens an alert over the menu in a German scene, with two text keys and an action that opens the
 * options window, then presses its button. The action itself records the top window, which shows
 * the order of closing and acting.
 */
using Quillmarsh.Tests.App.Options;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.App.Popups;

public sealed class AlertPopupTests
{
    [Fact]
    public void The_alert_shows_its_localised_texts_and_closes_before_its_action_opens_the_next_window()
    {
        using var scene = new ShellScreensScene(language: "de");
        var localization = ProjectContext.GetInstance<ILocalizationController>()!;
        Talvonar.Ui.IWindowController? under = null;
        scene.Windows.Open<AlertPopupVc, AlertPopupData>(new AlertPopupData(
            () =>
            {
                // Read before the next window opens, so finding the menu here means the alert had
                // already left the top.
                under = scene.Windows.GetTop();
                scene.Windows.Open<OptionsScreenVc>();
            },
            "options.title",
            "shell.done"), true);
        scene.Run(0.6f);
        var alert = scene.Window<AlertPopupVc>();
        Assert.Equal((localization.GetValueByKey("options.title"), localization.GetValueByKey("shell.done")), (alert._titleText!.text, alert._buttonText!.text));
        // Pins the language, which the lookup on both sides above can't do.
        Assert.Equal("Optionen", alert._titleText.text);

        scene.Click(alert.alertButton!);

        Assert.Same(scene.Menu, under);
        Assert.IsType<OptionsScreenVc>(scene.Windows.GetTop());
        Assert.False(scene.Windows.IsOpened<AlertPopupVc>());
        Assert.False(alert.IsShown);
    }
}

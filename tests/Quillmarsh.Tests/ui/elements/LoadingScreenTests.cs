/*
 * Opens the loading screen as a popup over an ordinary window and checks what is drawn and how it
 * closes. Scene prepares that state and hands back a log to which the popup's close action writes,
 * so the tests can count its runs. Each way of closing must leave exactly one entry.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Elements;

public sealed class LoadingScreenTests
{
    private static WindowsScene Scene(out List<string> closed)
    {
        var settings = TestTemplates.Settings();
        settings.Phone.ViewControllers.Add(LoadingScreenTemplate.Create());
        var scene = new WindowsScene(settings: settings);
        scene.Manager.Open<AWindow>();
        scene.Settle();
        // The lambda needs a local list because C# does not let it capture an out parameter; the
        // same list is handed out at the end.
        var log = new List<string>();
        scene.Manager.Open<LoadingScreen, Action>(() => log.Add("closed"), isPopup: true);
        scene.Settle();
        closed = log;
        return scene;
    }

    /// <summary>
    /// Single also asserts that exactly one visible image has this node name; none or two would
    /// throw.
    /// </summary>
    private static OnScreenItem Drawn(WindowsScene scene, string node) =>
        scene.Backend.LastFrame.VisibleImages().Single(i => i.Node.name == node);

    [Fact]
    public void TheLoadingScreenCoversTheScreenInTheBackgroundColour()
    {
        using WindowsScene scene = Scene(out _);

        OnScreenItem background = Drawn(scene, LoadingScreen.TemplateName);

        Assert.Equal(new Rect(0f, 0f, 750f, 1334f), background.Rect);
        Assert.Equal(UiPalette.Background, background.Color);
        Assert.Equal(UiPalette.Primary, Drawn(scene, "Loader").Color);
    }

    [Theory]
    [InlineData("back button")]
    [InlineData("escape")]
    [InlineData("code")]
    public void ClosingTheLoadingScreenRunsItsActionOnce(string how)
    {
        using WindowsScene scene = Scene(out List<string> closed);

        switch (how)
        {
            case "back button":
                Rect back = Drawn(scene, "Back").Rect;
                // The centre is taken from the drawn rectangle, so the click follows the button if
                // the layout moves.
                var point = back.center;
                scene.Backend.QueueInput(s =>
                {
                    s.SetPointer(point);
                    s.SetButton(0, true);
                });
                scene.Step();
                // Press and release go into separate frames, so the button sees a full click.
                scene.Backend.QueueInput(s => s.SetButton(0, false));
                scene.Step();
                break;
            case "escape":
                scene.PressEscape();
                break;
            default:
                scene.Manager.Close<LoadingScreen>();
                break;
        }

        scene.Settle();
        Assert.Equal(["closed"], closed);
        // Closing everything afterwards must not run the action again for a screen that is already
        // gone.
        scene.Manager.CloseAll();
        scene.Step();

        Assert.Equal(["closed"], closed);
        Assert.IsNotType<LoadingScreen>(scene.Manager.GetTop());
        Assert.DoesNotContain(scene.Backend.LastFrame.VisibleImages(), i => i.Node.name == LoadingScreen.TemplateName);
    }
}

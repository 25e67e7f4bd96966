using Hostbridge;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Options;

// The back key leaves the options group's screens looking as their own back buttons leave them.
public sealed class ShellBackKeyLookTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void The_back_key_from_settings_or_about_brings_options_back_as_its_back_button_does(bool tablet, bool about)
    {
        List<string> ByButton()
        {
            using var scene = Scene(tablet);
            if (about)
            {
                scene.Click(scene.OpenAbout()._content!._backButton!);
            }
            else
            {
                scene.Click(scene.OpenSettings()._content!.back!);
            }

            Assert.IsType<OptionsScreenVc>(scene.Windows.GetTop());
            scene.Run(1f);
            return Look(scene);
        }

        List<string> ByKey()
        {
            using var scene = Scene(tablet);
            _ = about ? (AbstractWindowViewController)scene.OpenAbout() : scene.OpenSettings();
            scene.PressEscape();
            Assert.IsType<OptionsScreenVc>(scene.Windows.GetTop());
            scene.Run(1f);
            return Look(scene);
        }

        Assert.Equal(ByButton(), ByKey());
    }

    private static ShellScreensScene Scene(bool tablet) => tablet ? new ShellScreensScene(true, 1536, 2048) : new ShellScreensScene();

    // What pictures are drawn where and how strongly.
    private static List<string> Look(ShellScreensScene scene) =>
        [.. scene.Backend.LastFrame.VisibleImages().Select(i => $"{i.Node.name} {i.Rect.xMin:0} {i.Rect.yMin:0} {i.Rect.width:0} {i.Rect.height:0} {i.Color.a:0.00}")];
}

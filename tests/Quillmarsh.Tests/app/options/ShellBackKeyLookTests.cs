/*
 * Compares what is drawn after leaving a screen in two ways, and samples pixels of a held row. For
 * the comparison, each way out gets a fresh game, runs until the options screen has settled, and
 * is reduced by Look to a list of strings. The lists must match entry by entry, order included, so
 * a leftover fade, shift or extra picture fails the test.
 */
using Hostbridge;
using Hostbridge.UI;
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
            // Disposed when the function returns, so this game has ended before the other one
            // starts.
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
            // A further second after the click's own wait lets slower fades end before the picture
            // is taken.
            scene.Run(1f);
            return Look(scene);
        }

        List<string> ByKey()
        {
            using var scene = Scene(tablet);
            // The cast gives both branches a common type; the window is discarded because only
            // opening it matters here.
            _ = about ? (AbstractWindowViewController)scene.OpenAbout() : scene.OpenSettings();
            scene.PressEscape();
            Assert.IsType<OptionsScreenVc>(scene.Windows.GetTop());
            scene.Run(1f);
            return Look(scene);
        }

        Assert.Equal(ByButton(), ByKey());
    }

    // The about row is the last of its card where no privacy rows follow: held down, its top corners match its top.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_about_row_held_down_shows_no_notch_at_its_top(bool tablet)
    {
        using var scene = Scene(tablet);
        var options = scene.OpenOptions();
        scene.Run(1f);
        var about = (RectTransform)options._content!._aboutButton!.transform;
        // The finger stays down, so the picture rendered next shows the row in its pressed state.
        scene.Hold(about);

        Texture2D shot = scene.Backend.RenderLastFrame();
        var corners = new Vector3[4];
        about.GetWorldCorners(corners);
        // Corner 1 is the top left and corner 2 the top right. Both samples lie 6 pixels below the
        // top edge, one near the left end and one halfway across.
        int top = (int)corners[1].y - 6, left = (int)corners[1].x + 6, middle = (int)((corners[1].x + corners[2].x) / 2f);
        Color corner = shot.GetPixel(left, top), centre = shot.GetPixel(middle, top);
        // The three channel differences are added, so 0.02 allows about 5 steps of 255 in total.
        Assert.True(Math.Abs(corner.r - centre.r) + Math.Abs(corner.g - centre.g) + Math.Abs(corner.b - centre.b) < 0.02f, $"the row's top corner {corner} differs from its top {centre}");
    }

    private static ShellScreensScene Scene(bool tablet) => tablet ? new ShellScreensScene(true, 1536, 2048) : new ShellScreensScene();

    // What pictures are drawn where and how strongly.
    private static List<string> Look(ShellScreensScene scene) =>
        [.. scene.Backend.LastFrame.VisibleImages().Select(i => $"{i.Node.name} {i.Rect.xMin:0} {i.Rect.yMin:0} {i.Rect.width:0} {i.Rect.height:0} {i.Color.a:0.00}")];
}

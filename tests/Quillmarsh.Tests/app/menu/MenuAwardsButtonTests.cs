/*
 * Opens the awards window from the menu on a phone and on a tablet, checks it once in the middle
 * of its slide and again at rest, and then checks whether it counts as a popup.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.App.Options;
using Talvonar.Awards.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Menu;

public sealed class MenuAwardsButtonTests
{
    // The awards window rises from below on every device; on tablets it stays a popup over the menu.
    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1536, 2048)]
    public void The_awards_window_slides_up_over_the_menu_and_is_a_popup_on_tablets(bool tablet, int width, int height)
    {
        using var scene = new ShellScreensScene(tablet, width, height);
        scene.Tap(scene.MenuView.awardsButton!);
        var awards = scene.Window<AwardsScreenVc>();
        var moving = (RectTransform)awards.transform;
        // The tap returns while the slide is still running; 0.6 seconds later the window must be
        // exactly at its place.
        Assert.True(moving.anchoredPosition.y < 0f, "caught in its rise, it is below its place: " + moving.anchoredPosition);
        scene.Run(0.6f);

        Assert.Equal(Vector2.zero, moving.anchoredPosition);
        Assert.Same(awards, scene.Windows.GetTop());
        Assert.Equal(tablet, ((WindowsManager)scene.Windows).IsTopPopup());
    }
}

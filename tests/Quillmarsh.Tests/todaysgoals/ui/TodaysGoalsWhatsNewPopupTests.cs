/*
 * Opens the what's-new popup over the menu and closes it once with the back key and once with its
 * OK button, expecting the same result both ways: the popup is gone and the menu screen is on top
 * again.
 */
using Quillmarsh.Tests.App.Menu;
using TodaysGoals.Ui;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule.Ui;

public sealed class TodaysGoalsWhatsNewPopupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_popup_as_ok_does_and_brings_the_menu_back(bool backKey)
    {
        using var scene = new MenuScene();
        var popup = scene.Windows.Open<TodaysGoalsWhatsNewPopupVc>(true)!;
        scene.Run(1f);
        Assert.Contains(scene.Backend.LastFrame.VisibleTexts(), t => t.Text == "New: Today's goals");

        if (backKey)
        {
            scene.PressEscape();
        }
        else
        {
            scene.Click(popup._okButton!.Button);
        }

        scene.Run(1f);
        Assert.False(scene.Windows.IsOpened<TodaysGoalsWhatsNewPopupVc>());
        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
    }
}

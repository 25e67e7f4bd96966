/*
 * Plays a classic game through to its win screen on a 1080 × 1920 display with a notch and a home
 * bar, then checks where the title and the next button's text are drawn.
 */
using Hostbridge;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public sealed class WinScreenSafeAreaTests
{
    [Fact]
    public void The_win_screens_title_and_buttons_keep_off_the_notch_and_the_home_bar()
    {
        const int top = 160, bottom = 120;
        using var game = new GameScreenScene(() =>
        {
            PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic);
            SafeAreaInsets.Use(new SafeAreaInsets(top, bottom, 0, 0));
            ScreenUtils.SafeAreaDetector = new SafeAreaDetectorHostbridge();
        });
        game.FindAll();
        game.Run(6f);
        var view = game.Windows.GetView<WinScreen2View>()!;

        var texts = game.Backend.LastFrame.VisibleTexts();
        var shown = new[] { view._title!.sceneObject, view._buttonNextText!.sceneObject };
        // With y pointing up, the bottom inset lifts the start to 120 and the usable area ends at
        // 1920 - 160 = 1760.
        Rect safe = new(0f, bottom, 1080f, 1920f - top - bottom);
        Assert.All(shown, node =>
        {
            // A text that is missing from the frame fails here too, not just one that is
            // misplaced.
            var drawn = Assert.Single(texts, t => t.Node == node);
            Assert.True(drawn.Rect.yMax <= safe.yMax + 0.5f && drawn.Rect.yMin >= safe.yMin - 0.5f, drawn.ToString());
        });
        var title = Assert.Single(texts, t => t.Node == view._title!.sceneObject);
        Assert.True(title.Rect.yMax < 1920f - top, "the title sits under the notch");
    }
}

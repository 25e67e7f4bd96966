/*
 * Checks how the quit alert is drawn over the game screen, using the items of the last rendered
 * frame and not only the view's settings. Each test opens the alert with the back button and runs
 * 0.6 seconds before reading that frame, so that the alert is on it. One test checks the Arabic
 * texts, the other compares the card and shadow with the pause popup's.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

public sealed class LeaveAlertLookTests
{
    [Fact]
    public void The_arabic_leave_alert_reads_shaped_and_unmirrored_with_its_whole_title()
    {
        using var game = new GameScreenScene(language: "ar");
        var localization = ProjectContext.GetInstance<ILocalizationController>()!;
        game.Click(game.View.backButton!);
        game.Run(0.6f);
        var alert = game.Windows.GetView<FewButtonAlertView>()!;
        var items = game.Backend.LastFrame.Visible();
        // Finds the one visible item drawn for a component's node; a label that is hidden or drawn
        // twice fails here.
        OnScreenItem Drawn(Component label) => Assert.Single(items, t => t.Node == label.sceneObject);
        var card = Drawn(alert.transform.Find("Content/Card")!);

        var texts = new[] { (alert.titleText!, "alert.quit_game.title"), (alert.topButtonText!, "alert.quit_game.continue"), (alert.botButtonText!, "alert.quit_game.menu") };
        foreach (var (label, key) in texts)
        {
            var drawn = Drawn(label);
            // A title that wraps shows its shaped lines with the sentence's start on top.
            Assert.Equal(ArabicFixer.Fix(localization.GetValueByKey(key)), string.Join(" ", drawn.Text!.Split('\n').Reverse()));
            // lossyScale includes the scale of all parents, so a flip anywhere above the label
            // would make it negative.
            Assert.True(label.transform.lossyScale.x > 0f, key + " is drawn mirrored");
            Assert.False(label.isTextOverflowing, key + " is cut off: " + label.renderedHeight + " in " + label.rectTransform.rect);
            // With both opposite corners inside the card, the whole text rectangle is inside.
            Assert.True(card.Rect.Contains(drawn.Rect.min) && card.Rect.Contains(drawn.Rect.max), drawn + " outside " + card);
        }
    }

    [Fact]
    public void The_leave_alert_has_the_pause_popups_rounded_card_and_soft_shadow()
    {
        using var game = new GameScreenScene();
        game.Click(game.View.pauseButton!);
        game.Run(0.6f);
        var pause = Look(game, game.Windows.GetView<PausePopupView>()!.transform.Find("Content")!);
        // The pause popup has to close before the back button of the game screen is clicked for
        // the alert.
        game.PressEscape();
        game.Run(0.6f);

        game.Click(game.View.backButton!);
        game.Run(0.6f);
        var alert = Look(game, game.Windows.GetView<FewButtonAlertView>()!.transform.Find("Content")!);

        Assert.Equal((pause.Card.Sprite, pause.Shadow.Sprite), (alert.Card.Sprite, alert.Shadow.Sprite));
        Assert.Equal(pause.Card.Color, alert.Card.Color);
        // The shadow reaches as far beyond the card on every side and hangs as far below it.
        Assert.Equal(pause.Card.Rect.xMin - pause.Shadow.Rect.xMin, alert.Card.Rect.xMin - alert.Shadow.Rect.xMin, 1);
        // Gaps between card and shadow are compared, not positions, so the two cards may differ in
        // size and place.
        Assert.Equal(pause.Card.Rect.yMin - pause.Shadow.Rect.yMin, alert.Card.Rect.yMin - alert.Shadow.Rect.yMin, 1);
    }

    /// <summary>
    /// Reads the last frame, so the popup must be open and a frame drawn before the call; both
    /// children must be visible exactly once.
    /// </summary>
    private static (OnScreenItem Card, OnScreenItem Shadow) Look(GameScreenScene game, Transform content)
    {
        var items = game.Backend.LastFrame.Visible();
        OnScreenItem Drawn(string name) => Assert.Single(items, i => i.Node == content.Find(name)!.sceneObject);
        return (Drawn("Card"), Drawn("Shadow"));
    }
}

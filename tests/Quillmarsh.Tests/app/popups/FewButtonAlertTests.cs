/*
 * Checks the alert with two buttons, whose presses differ: the bottom one hides the alert and runs
 * its action after a delay, the top one runs its action at once and stays open. PopupScene shows
 * the buttons alone, while GameScreenScene shows the way to the menu and the texts taken from the
 * game's table.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.App.Popups;

public sealed class FewButtonAlertTests
{
    [Fact]
    public void The_bottom_button_hides_the_alert_and_acts_a_fifth_of_a_second_later_while_the_game_is_paused()
    {
        // With a time scale of 0, a delay counted in game time would never end.
        using var scene = new PopupScene(timeScale: 0f);
        int top = 0, bottom = 0;
        scene.Manager.Open<FewButtonAlertController, FewButtonAlertOpenData>(new FewButtonAlertOpenData(FewButtonAlertPopupType.DCQuitGame, () => top++, () => bottom++), true);
        scene.Run(0.5f);
        var alert = scene.Manager.GetView<FewButtonAlertView>()!;

        scene.Click(alert.botButton!);
        // 0.15 s falls before the fifth of a second and 0.25 s after it.
        scene.Run(0.15f);
        Assert.Equal(0, bottom);
        scene.Run(0.1f);
        Assert.Equal(1, bottom);
        Assert.Equal(0f, alert.Get<CanvasGroup>()!.alpha);

        // Gone, it takes no second press.
        scene.Click(alert.botButton!);
        // Longer than the delay, so a second action, had one been started, would show as 2.
        scene.Run(0.5f);
        Assert.Equal((0, 1), (top, bottom));
    }

    [Fact]
    public void The_top_button_acts_at_once_and_leaves_the_closing_to_its_action()
    {
        using var scene = new PopupScene();
        int top = 0;
        scene.Manager.Open<FewButtonAlertController, FewButtonAlertOpenData>(new FewButtonAlertOpenData(FewButtonAlertPopupType.DCQuitGame, () => top++, () => { }), true);
        scene.Run(0.5f);

        scene.Click(scene.Manager.GetView<FewButtonAlertView>()!.topButton!);

        Assert.Equal(1, top);
        // The action given here closes nothing, so the alert must still be on top and opaque.
        Assert.IsType<FewButtonAlertController>(scene.Manager.GetTop());
        Assert.Equal(1f, scene.Manager.GetView<FewButtonAlertView>()!.Get<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void Leaving_a_paused_level_by_the_quit_alert_still_reaches_the_menu()
    {
        using var game = new GameScreenScene();
        game.Click(game.View.backButton!);
        game.Run(0.6f);
        // Paused only once the alert is open. The time scale is static, so the finally block
        // restores it for later tests.
        Time.timeScale = 0f;
        try
        {
            game.Click(game.Windows.GetView<FewButtonAlertView>()!.botButton!);
            // The action is still waiting here, so the game scene remains active; 0.7 s after the
            // press the menu has replaced it.
            game.Run(0.1f);
            Assert.Equal((int)Scenes.Game, SceneLoader.GetActiveScene().buildIndex);
            game.Run(0.6f);
            Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    /// <summary>
    /// The second row casts 5 to a kind without a table entry, so the title from the template
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(FewButtonAlertPopupType.DCQuitGame, "pause.title")]
    [InlineData((FewButtonAlertPopupType)5, "alert.quit_game.title")]
    public void The_alert_takes_its_texts_from_the_scenes_table_and_keeps_the_templates_for_a_kind_it_lacks(FewButtonAlertPopupType type, string titleKey)
    {
        using var game = new GameScreenScene();
        // Changed to another key so that the first row's title can only have come from the table,
        // not from the template.
        ProjectContext.GetInstance<FewButtonAlertPopupStartData>()!.alertPopupData[0].textLocalizationKey = "pause.title";

        game.Windows.Open<FewButtonAlertController, FewButtonAlertOpenData>(new FewButtonAlertOpenData(type, () => { }, () => { }), true);
        game.Run(0.6f);

        string title = game.Windows.GetView<FewButtonAlertView>()!.titleText!.text;
        Assert.Equal(ProjectContext.GetInstance<ILocalizationController>()!.GetValueByKey(titleKey), title);
    }
}

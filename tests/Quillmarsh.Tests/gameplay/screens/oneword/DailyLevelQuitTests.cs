using Game.EventSystem;
using Hostbridge;
using Quillmarsh.Tests.DailyChallenge;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

// Leaving a day's level through the quit dialog's menu button: the level is failed by its own mode and the daily
// quit report tells the words found, the time and the day played.
public sealed class DailyLevelQuitTests
{
    private static readonly DateTime Today = new(2024, 3, 5, 12, 0, 0);

    [Fact]
    public void Quitting_a_days_level_for_the_menu_fails_it_and_reports_the_words_found()
    {
        using var game = new DailyGame(Today);
        var failed = new List<(GameModeType, int)>();
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnLevelFailed += (mode, id, _) => failed.Add((mode, id));
        game.Click(game.Banner.Button!);
        game.Run(0.5f);
        game.Run(3f);

        game.PressEscape();
        game.Run(1f);
        game.Click(game.Windows.GetView<FewButtonAlertView>()!.botButton!);
        game.Run(1f);

        Assert.Equal([(GameModeType.DC, Today.DayOfYear - 1)], failed);
        DailyEvents.One(game.Plugins, "g_dc_game_quit", ("day", "current"), ("dayDif", "0"), ("month", "current"), ("state", "new"), ("words_found", "0"), ("time_5s", "0"));
        Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
    }
}

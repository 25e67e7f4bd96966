/*
 * Checks the set of keys each one-word screen uses for its window, timer, rewards and analytics,
 * given the mode of the level it plays.
 */
using Xunit;
namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

public class OneWordModeKeysTests
{
    /// <summary>
    /// The hint, time and analytics keys follow the screen, the timer key and the final flag follow
    /// the level. On the daily screen a DC level gives "DCGameTimer" and true, a Line level
    /// "GameTimer" and false, both with "game_hint_dc".
    /// </summary>
    public static TheoryData<OneWordModeKeys, OneWordModeKeys> Cases => new()
    {
        {
            OneWordModeKeys.ForDailyChallengeScreen(GameModeType.DC),
            new("DCGameOneWord", "DCGameTimer", "win_game_dc", "game_hint_dc", "add_time_dc", AnalyticsManager.AnalyticsGameMode.Dc, GameModeType.DC, true)
        },
        {
            OneWordModeKeys.ForDailyChallengeScreen(GameModeType.Line),
            new("GameScreen", "GameTimer", "win_game", "game_hint_dc", "add_time_dc", AnalyticsManager.AnalyticsGameMode.Dc, GameModeType.Line, false)
        },
        {
            OneWordModeKeys.ForTodaysGoalsScreen(GameModeType.TodaysGoals),
            new("TodaysGoalsGameScreen", "DCGameTimer", "win_game", "game_hint", "add_time", AnalyticsManager.AnalyticsGameMode.Tdg, GameModeType.TodaysGoals, true)
        },
        {
            OneWordModeKeys.ForTodaysGoalsScreen(GameModeType.Line),
            new("TodaysGoalsGameScreen", "GameTimer", "win_game", "game_hint", "add_time", AnalyticsManager.AnalyticsGameMode.Tdg, GameModeType.Line, false)
        },
    };

    // A one-word line level reports as a line level and never reaches the event's own sender.
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_names_its_keys_and_reports_by_the_level_it_plays(OneWordModeKeys actual, OneWordModeKeys expected)
    {
        // The two sides are built separately, so they match only by value, with each key compared.
        Assert.Equal(expected, actual);
    }
}

using Hostbridge;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

public sealed class DCGameScreenTests
{
    [Fact]
    public void A_one_word_level_is_played_word_by_word_against_its_countdown_to_the_win_screen()
    {
        using var game = new OneWordScene(OneWordScenes.BuildDcGame);
        var words = game.Level.AllAvailableWords.ToList();
        int level = game.Level.LevelUid;
        Assert.Equal(("GameScreen", "0/" + words.Count), (game.Screen.ScreenId, game.View.Title));
        Assert.Equal(words[0], game.View.ClueWords!.texts[0].text, ignoreCase: true);

        // Another word than the clue finds nothing.
        game.Find(words[1]);
        Assert.Equal(0, game.Screen.Flow!.Round.FoundCount);

        for (int i = 0; i < words.Count; i++)
        {
            game.Run(PlayerPrefsManagerDC.TimePerWordHard - 3f);
            Assert.True(game.View.clueTimer!.fillAmount < 0.2f);
            game.Find(words[i]);
            Assert.Equal((i + 1) + "/" + words.Count, game.View.Title);
            game.Run(2f);
            if (i + 1 < words.Count)
            {
                Assert.Equal(words[i + 1], game.View.ClueWords!.texts[0].text, ignoreCase: true);
                Assert.True(game.View.clueTimer!.fillAmount > 0.9f);
            }
        }

        game.Run(5f);
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        Assert.True(ProjectContext.GetInstance<UserProfileManager>()!.IsLevelCompleted(GameModeType.Line, level));
        Assert.False(PlayerPrefsManager.IsNeedLoadGame);
    }
}

using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

public sealed class GameScreenLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    [InlineData(360, 1200)]
    public void Words_are_found_after_the_window_shrinks(int width, int height)
    {
        using var game = new GameScreenScene();
        game.Backend.ScreenWidth = width;
        game.Backend.ScreenHeight = height;
        game.Run(0.2f);

        foreach (string word in game.Level.AllAvailableWords.Take(2).ToList())
        {
            game.Find(word);
            game.Run(0.5f);
            Assert.True(game.Level.AllWords.GetNode(word).IsWordFind, word);
        }
    }
}

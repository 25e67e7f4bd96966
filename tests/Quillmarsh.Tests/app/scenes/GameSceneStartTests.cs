using Quillmarsh.Tests.Gameplay.Screens;
using Xunit;

namespace Quillmarsh.Tests.App;

// The game scene shows the tutorial once more when the player asked how to play, then the line level again.
public sealed class GameSceneStartTests
{
    [Fact]
    public void A_how_to_play_request_shows_the_tutorial_once_and_is_cleared()
    {
        using var game = new GameScreenScene();
        PlayerPrefsManager.IsTutorStarted = true;

        SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        game.Run(0.3f);

        Assert.IsType<TutorialGameScreenController>(game.Windows.GetTop());
        Assert.Equal(GameModeType.Tutorial, game.Level.GameModeType);
        Assert.False(PlayerPrefsManager.IsTutorStarted);

        SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        game.Run(0.3f);

        Assert.IsType<GameScreenController>(game.Windows.GetTop());
        Assert.Equal(GameModeType.Line, game.Level.GameModeType);
    }
}

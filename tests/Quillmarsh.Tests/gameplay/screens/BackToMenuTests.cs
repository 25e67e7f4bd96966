/*
 * Sends a running game to the background and back under a fake wall clock, so a quarter of an hour
 * passes without waiting. Each case opens one of two scene types and takes the plugin channel and
 * the run function from whichever was opened, so the steps after that are shared. The result is
 * read from the active scene and from the OnLevelFailed events counted along the way.
 */
using Game.EventSystem;
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Quillmarsh.Tests.Gameplay.Screens.OneWord;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

// Every game scene watches the app's stays in the background: after longer than the allowed stay the level is
// left as failed and the menu opens; a shorter stay keeps the game.
public sealed class BackToMenuTests
{
    /// <summary>
    /// The limit itself is still allowed: 900 seconds keeps the game and 901 leaves it.
    /// </summary>
    [Theory]
    [InlineData(PlayScreenKind.Classic, 900, false)]
    [InlineData(PlayScreenKind.Classic, 901, true)]
    [InlineData(PlayScreenKind.OneWord, 901, true)]
    [InlineData(PlayScreenKind.TodaysGoals, 901, true)]
    public void A_long_stay_in_the_background_sends_the_game_back_to_the_menu(PlayScreenKind kind, int seconds, bool toMenu)
    {
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        // Handed to the scene to run before it starts, so the game reads the fake clock from the
        // beginning.
        void UseClock() => Engine.Current!.WallClock = clock;
        using var classic = kind == PlayScreenKind.Classic ? new GameScreenScene(UseClock) : null;
        using var oneWord = kind == PlayScreenKind.Classic ? null
            : new OneWordScene(kind == PlayScreenKind.OneWord ? OneWordScenes.BuildDcGame : OneWordScenes.BuildTodaysGoalsGame, beforeStart: UseClock);
        var plugins = classic?.Plugins ?? oneWord!.Plugins;
        Action<float> run = classic is not null ? classic.Run : oneWord!.Run;
        var failed = new List<GameModeType>();
        ProjectServices.Require<QuillmarshEventSystem>().OnLevelFailed += (mode, _, _) => failed.Add(mode);
        int scene = SceneLoader.GetActiveScene().buildIndex;
        run(1f);

        _ = plugins.Send("TlLApplicationStateChanged", "{\"state\":\"background\"}");
        // These frames let the game handle the message before the clock jumps; otherwise the stay
        // could be measured from the later time.
        run(0.1f);
        clock.Advance(TimeSpan.FromSeconds(seconds));
        _ = plugins.Send("TlLApplicationStateChanged", "{\"state\":\"foreground\"}");
        run(0.5f);

        Assert.Equal(toMenu ? (int)Scenes.Menu : scene, SceneLoader.GetActiveScene().buildIndex);
        Assert.Equal(toMenu ? 1 : 0, failed.Count);
        if (toMenu)
        {
            Assert.False(PlayerPrefsManager.IsNeedLoadGame);
        }
    }
}

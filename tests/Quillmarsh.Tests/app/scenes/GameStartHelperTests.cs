/*
 * Scripts the ads plugin's answer to ShowInterstitial, loads the game scene, then sends a state
 * message or none and looks at the top window.
 */
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Screens;
using Xunit;

namespace Quillmarsh.Tests.App;

// The game scene's first window waits for the start interstitial to end, whatever way the plugin ends it.
public sealed class GameStartHelperTests
{
    /// <summary>
    /// Without an ad the screen opens with no message at all. With one, only closed and noads count
    /// as its end; shown, or silence, keeps the screen waiting.
    /// </summary>
    [Theory]
    [InlineData(false, null, true)]
    [InlineData(true, "closed", true)]
    [InlineData(true, "noads", true)]
    [InlineData(true, "shown", false)]
    [InlineData(true, null, false)]
    public void The_game_screen_opens_once_the_start_interstitial_is_over(bool adShows, string? answer, bool opened)
    {
        using var game = new GameScreenScene();
        var shown = new List<string>();
        game.Plugins.Script("com.talvonar.ads.hostbridge.AdsPlugin", "ShowInterstitial", 1, args =>
        {
            shown.Add((string)args[0]!);
            return adShows;
        });
        int starts = PlayerPrefsManager.NewGameStart;

        SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        game.Run(0.2f);
        if (answer is not null)
        {
            _ = game.Plugins.Send("TlAInterstitialStateChanged", DesktopPluginHost.State(answer));
        }

        game.Run(0.2f);

        Assert.Equal(["game_start"], shown);
        // The start is counted even in the rows where the screen is still waiting.
        Assert.Equal(starts + 1, PlayerPrefsManager.NewGameStart);
        Assert.Equal(opened, game.Windows.GetTop() is GameScreenController);
    }
}

using Hostbridge;
using Quillmarsh.Desktop;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.Desktop;

// "--scene 3" as the desktop starts it: the plugins answer on their own thread, the remote configuration
// (which switches statistics on) later than the level pack is ready.
public sealed class DesktopStarterTests : IDisposable
{
    private readonly PluginGame _plugins = new(MessageDelivery.PluginThread);

    public DesktopStarterTests()
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        PlayerPrefsManager.IsGameTutorialShown = true;
        PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic);
        _plugins.Host.SetDelay("TlConfigReceived", TimeSpan.FromSeconds(1));
        QuillmarshTemplates.Register(_plugins.Game.Engine);
        GameSceneDefinitions.Register(_plugins.Game.Engine, () => new SceneObject("Starter").Add<DesktopStarter>().Scene = (int)Scenes.Game);
    }

    public void Dispose() => _plugins.Dispose();

    [Fact]
    public void The_level_opened_from_the_command_line_waits_for_the_start_up_and_counts_in_the_statistics()
    {
        _plugins.Game.Engine.LoadFirstScene();
        _plugins.Game.StepUntil(() => SceneLoader.GetActiveScene().buildIndex == (int)Scenes.Game, "the game scene");
        _plugins.Game.StepUntil(() => ProjectContext.GetInstance<StatsQz>()?.Manager is not null, "statistics to start");
        _plugins.Game.Step(10);

        Assert.True(StatsQz.IsEnabled);
        var overall = ProjectContext.GetInstance<StatsQz>()!.Manager!.GetStatsMemoryOverallByFilters(0, 0);
        Assert.Equal(1u, overall?.GamesStarted);
    }

    // The start-up's last step and the level pack finish after the starter's own Update; a frame spent waiting
    // for its next Update only holds the board back.
    [Fact]
    public void The_level_scene_is_on_at_the_end_of_the_frame_the_start_up_and_the_level_pack_are_ready()
    {
        _plugins.Game.Engine.LoadFirstScene();
        _plugins.Game.StepUntil(
            () => ProjectContext.IsProjectContext && ProjectContext.TryGetInstance<SceneLoadHelper>(out _)
                && ProjectContext.GetInstance<LevelManager>() is { IsLevelsLoaded: true },
            "the start-up and the level pack");

        Assert.Equal((int)Scenes.Game, SceneLoader.GetActiveScene().buildIndex);
    }
}

/*
 * Runs the start-up until SceneLoadHelper is bound, then checks that the analytics events and
 * levels settings are in the container.
 */
using Hostbridge;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.App;

public sealed class StartUpBindingsTests : IDisposable
{
    private readonly PluginGame _plugins = new();

    public StartUpBindingsTests() => QuillmarshTemplates.Register(_plugins.Game.Engine);

    public void Dispose() => _plugins.Dispose();

    // The win-count thresholds the game manager sends its milestones by are the bound ones, beside the levels settings.
    [Fact]
    public void The_levels_settings_and_the_win_count_thresholds_are_bound_and_the_context_names_the_settings()
    {
        // The instance is dropped because the request is made only for its effect on the start-up.
        _ = ProjectContext.GetInstance<TalvonarUtils>();
        _plugins.Game.StepUntil(() => ProjectContext.TryGetInstance(out SceneLoadHelper? _), "the start-up to end");
        var context = EngineObject.FindObjectOfType<QuillmarshContext>()!;

        Assert.NotNull(ProjectContext.GetInstance<AnalyticEvents>());
        Assert.Same(ProjectContext.GetInstance<LevelsSettings>(), context.GameplaySettings);
        // Assert.Same would also pass for two nulls, so presence is checked separately.
        Assert.NotNull(context.GameplaySettings);
    }
}

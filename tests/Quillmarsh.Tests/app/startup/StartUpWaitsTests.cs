/*
 * Holds back the remote configuration on a running game and checks which services are missing from
 * the container until it is delivered. The split tests are allowed to finish first, so the
 * configuration is what the later steps are still waiting for.
 */
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.App;

// On the real context: what reads the remote configuration is not bound before the configuration is known,
// however early the split tests are ready.
public sealed class StartUpWaitsTests : IDisposable
{
    private readonly PluginGame _plugins = new();

    public StartUpWaitsTests()
    {
        // The hold has to be set before the start-up gets going, or the configuration could arrive
        // before the checks.
        _plugins.Host.SetDelivery("TlConfigReceived", MessageDelivery.Held);
        QuillmarshTemplates.Register(_plugins.Game.Engine);
    }

    public void Dispose() => _plugins.Dispose();

    [Fact]
    public void The_split_test_step_and_the_module_step_wait_for_the_configuration()
    {
        var splitTests = ProjectContext.GetInstance<Talvonar.Wrappers.ITalvAbController>()!;
        _plugins.Game.StepUntil(() => splitTests is Talvonar.Core.ITlInitialize { IsInitialized: true }, "the split tests ready");
        // Further frames give a step that failed to wait the time to bind its services and be
        // caught below.
        _plugins.Game.Step(10);

        // The localisation listener is already bound, which shows that the start-up has moved on
        // and is not merely stuck at its beginning.
        Assert.NotNull(ProjectContext.GetInstance<ILocalizationListener>());
        Assert.Null(ProjectContext.GetInstance<IStorageInfoProvider>());
        Assert.Null(ProjectContext.GetInstance<ConfigController>());
        Assert.Null(ProjectContext.GetInstance<SceneLoadHelper>());

        _plugins.Host.DeliverPending();
        _plugins.Game.StepUntil(() => ProjectContext.GetInstance<SceneLoadHelper>() is not null, "the module step");

        Assert.NotNull(ProjectContext.GetInstance<ConfigController>());
        Assert.NotNull(ProjectContext.GetInstance<IStorageInfoProvider>());
    }
}

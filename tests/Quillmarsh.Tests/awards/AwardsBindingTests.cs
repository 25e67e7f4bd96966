using Talvonar.Awards;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsBindingTests : IDisposable
{
    private readonly PluginGame _plugins = new();

    public AwardsBindingTests() => QuillmarshTemplates.Register(_plugins.Game.Engine);

    public void Dispose() => _plugins.Dispose();

    [Fact]
    public void The_game_context_starts_the_awards_service_once_split_tests_are_ready()
    {
        ProjectServices.SetUp();
        for (int frame = 0; frame < 100 && ProjectContext.GetInstance<AwardsManager>() is null; frame++)
        {
            _plugins.Game.Step(1, 0.25f);
        }

        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        Assert.True(awards.IsInitialized && awards.DataActualized);
        Assert.Same(awards, AwardsManager.Instance);
        // With no server known the catalogue request fails at once instead of going anywhere.
        Assert.False(awards.IsCatalogDownloaded());
        Assert.False(awards.AwardsMetaManager!.IsUpdating);
    }
}

using Talvonar.Awards;
using Talvonar.Backend;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsBindingTests : IDisposable
{
    private readonly NetScope _net = new();

    public AwardsBindingTests()
    {
        QuillmarshTemplates.Register(_net.Plugins.Game.Engine);
        MakerServers.UseStandIn(_net.Servers.BaseAddress);
    }

    public void Dispose()
    {
        MakerServers.UseStandIn(null);
        _net.Dispose();
    }

    [Fact]
    public void The_game_context_starts_the_awards_service_once_split_tests_are_ready_and_it_asks_for_the_catalogue()
    {
        ProjectServices.SetUp();
        _net.Pump(() => ProjectContext.GetInstance<AwardsManager>() is not null);

        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        Assert.True(awards.IsInitialized && awards.DataActualized);
        Assert.Same(awards, AwardsManager.Instance);
        _net.Pump(() => _net.Servers.Requests.Any(r => r.Path == "awards/api/v1/awards"));
    }
}

using Microsoft.Extensions.Time.Testing;
using Talvonar.Backend;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

// On the real context, with the stand-in servers: the module step creates the tournaments module, whose
// owner starts it, and signs the player in to the week's tournament, from the first day after install.
public sealed class TournamentsStartUpTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    private readonly NetScope _net = new();

    public TournamentsStartUpTests()
    {
        TlTime.Provider = new FakeTimeProvider(Noon);
        MakerServers.UseStandIn(_net.Servers.BaseAddress);
    }

    public void Dispose()
    {
        TlTime.Provider = TimeProvider.System;
        MakerServers.UseStandIn(null);
        _net.Dispose();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_module_step_creates_the_module_and_it_signs_in_from_the_day_after_install(int daysAgo, bool signsIn)
    {
        _net.Plugins.Host.InstallDateMs = Noon.AddDays(-daysAgo).AddHours(-1).ToUnixTimeMilliseconds();
        QuillmarshTemplates.Register(_net.Plugins.Game.Engine);

        _net.Pump(() => ProjectContext.GetInstance<TournamentsControllerQz>() is not null);
        TournamentsController controller = ProjectContext.GetInstance<TournamentsController>()!;

        Assert.Equal(signsIn, controller.IsEnabled);
        if (signsIn)
        {
            _net.Pump(() => controller.BackendController!.StoredResponse is not null);
            Assert.StartsWith("week-", controller.BackendController!.StoredResponse!.tournament!.uuid);
        }
    }
}

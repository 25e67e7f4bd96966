using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests;

/// <summary>Without the application context nothing stands in for a service: the start and the screens say what is missing.</summary>
public sealed class CompositionRootTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Setting_up_without_the_context_template_fails_naming_the_template()
    {
        var error = Assert.Throws<InvalidOperationException>(ProjectServices.SetUp);

        Assert.Contains(ProjectContext.TemplateName, error.Message);
    }

    [Fact]
    public void A_screen_opened_without_its_services_fails_naming_the_first_missing_one()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new GameScreenController());

        Assert.Contains(typeof(GameManager).FullName!, error.Message);
    }

    [Fact]
    public void The_platform_services_chosen_at_start_are_the_ones_bound()
    {
        // The game's services are made once the device utilities answer, so the plugins are there.
        using Quillmarsh.Platform.DesktopPluginHost plugins = Quillmarsh.Platform.DesktopPlugins.Register(Quillmarsh.Platform.MessageDelivery.Immediate);
        var rewards = new Talvonar.Rewarded.RewardedManager();
        QuillmarshTemplates.Register(_game.Engine, new PlatformServices { Rewarded = () => rewards });

        ProjectServices.SetUp();

        Assert.Same(rewards, ProjectServices.Require<Talvonar.Rewarded.RewardedManager>());
        Assert.Throws<InvalidOperationException>(() => PlatformServices.Use(_game.Engine, new PlatformServices()));
    }
}

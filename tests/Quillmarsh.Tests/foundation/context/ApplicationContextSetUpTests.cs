/*
 * Covers how the application context comes into being on demand, using a fresh engine for each
 * case. A lookup with no template registered falls back to the registered contexts and logs one
 * error, while a registered template supplies the scene object that carries the context.
 */
using Hostbridge;
using Talvonar.Core;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests;

/// <summary>The application context is made from its template at the first lookup; an engine without the template says so once.</summary>
public sealed class ApplicationContextSetUpTests
{
    private sealed class Feed
    {
    }

    private sealed class FeedContext : ProjectContext
    {
        protected override void InitContainer() => Bind(new Feed());
    }

    [Fact]
    public void Without_the_template_every_lookup_finds_only_the_registered_contexts_and_the_template_is_missed_once()
    {
        using var game = new HeadlessGame();
        var services = new ContextBase();
        var feed = new Feed();
        services.Bind(feed);
        ProjectContext.RegisterContext(services);

        for (int i = 0; i < 3; i++)
        {
            Assert.Same(feed, ProjectContext.GetInstance<Feed>());
        }

        // A callback request goes the same way as the three lookups before it, yet the log must
        // still hold a single error naming the template.
        ProjectContext.AddCallback<Feed>(_ => { }, false);
        ProjectContext.UnregisterContext(services);

        Assert.Single(game.Messages(LogType.Error), m => m.Contains($"\"{ProjectContext.TemplateName}\""));
        Assert.False(ProjectContext.IsProjectContext);
    }

    [Fact]
    public void A_template_registered_after_a_lookup_missed_it_still_makes_the_context()
    {
        using var game = new HeadlessGame();
        // This miss has to come first: it shows that a failed attempt is not remembered as final.
        Assert.Null(ProjectContext.GetInstance<Feed>());

        game.Engine.Assets.RegisterTemplate(ProjectContext.TemplateName, static () => new SceneObject(ProjectContext.TemplateName, typeof(FeedContext)));

        Assert.NotNull(ProjectContext.GetInstance<Feed>());
        Assert.True(ProjectContext.IsProjectContext);
    }
}

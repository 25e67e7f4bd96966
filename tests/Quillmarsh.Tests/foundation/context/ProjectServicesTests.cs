/*
 * Compares the required and the optional lookup of an application service, for a bound type and
 * for a missing one.
 */
using Hostbridge;
using Talvonar.Core;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests;

/// <summary>The two ways to look an application service up: a required one fails at once by name, an optional one is none and sets nothing up.</summary>
public sealed class ProjectServicesTests
{
    private sealed class Feed
    {
    }

    [Fact]
    public void A_bound_service_is_found_both_ways()
    {
        using var game = new HeadlessGame();
        var services = new ContextBase();
        var feed = new Feed();
        services.Bind(feed);
        ProjectContext.RegisterContext(services);
        // The context leaves the registry even when an assertion fails, and does so before the
        // engine is disposed.
        try
        {
            Assert.Same(feed, ProjectServices.Require<Feed>());
            Assert.Same(feed, ProjectServices.Optional<Feed>());
        }
        finally
        {
            ProjectContext.UnregisterContext(services);
        }
    }

    [Fact]
    public void A_missing_required_service_fails_with_its_type_name()
    {
        using var game = new HeadlessGame();

        var fault = Assert.Throws<InvalidOperationException>(() => ProjectServices.Require<Feed>());

        Assert.Contains(typeof(Feed).FullName!, fault.Message);
    }

    [Fact]
    public void A_missing_optional_service_is_none_and_no_application_context_is_made_for_it()
    {
        using var game = new HeadlessGame();

        Assert.Null(ProjectServices.Optional<Feed>());

        Assert.False(ProjectContext.IsProjectContext);
        // A lookup through ProjectContext without a template logs an error, as
        // ApplicationContextSetUpTests shows. An empty error log therefore means that the optional
        // lookup did not even try to make the context.
        Assert.Empty(game.Messages(LogType.Error));
    }
}

/*
 * Checks the per-module service maps, reached either through a module's context class or through
 * ModuleServices.Of with a type as the key. Every test creates a HeadlessGame first, because the
 * maps belong to the current engine. A private nested class serves as the bound type, so no
 * module's real services get in the way.
 */
using DailyChallenge;
using Talvonar.Stats;
using TodaysGoals;
using Xunit;

namespace Quillmarsh.Tests;

/// <summary>A module's own services: bound and found by type, missing ones reported by name, each module's and each engine's apart.</summary>
public sealed class ModuleServicesTests
{
    private sealed class Feed
    {
    }

    private sealed class Clock
    {
    }

    [Fact]
    public void A_bound_service_is_found_both_ways_until_it_is_unbound()
    {
        using var game = new HeadlessGame();
        // The test class itself stands as the module key, which gives a map apart from those of
        // the real modules.
        ModuleServices services = ModuleServices.Of(typeof(ModuleServicesTests));
        var feed = new Feed();

        services.Bind(feed);

        Assert.Same(feed, services.Require<Feed>());
        Assert.Same(feed, services.Optional<Feed>());
        Assert.Null(services.Optional<Clock>());
        // Asking again with the same key must return the same map, or services bound through one
        // reference would be missed through another.
        Assert.Same(services, ModuleServices.Of(typeof(ModuleServicesTests)));
        services.Unbind<Feed>();
        Assert.Null(services.Optional<Feed>());
    }

    [Fact]
    public void Binding_a_type_twice_is_refused_and_keeps_the_first()
    {
        using var game = new HeadlessGame();
        ModuleServices services = ModuleServices.Of(typeof(ModuleServicesTests));
        var first = new Feed();
        services.Bind(first);

        // The refusal must leave the map as it was: the first object is still the one found
        // afterwards.
        Assert.Throws<ArgumentException>(() => services.Bind(new Feed()));
        Assert.Same(first, services.Require<Feed>());
    }

    [Fact]
    public void An_object_of_another_type_is_refused_at_its_bind_and_nothing_is_bound()
    {
        using var game = new HeadlessGame();

        // The overload that takes a Type gets no help from the compiler, so the mismatch has to be
        // caught when the call runs. The message must name both the type asked for and the module.
        var fault = Assert.Throws<ArgumentException>(() => StatsManagerContext.Bind(typeof(StatsManager), new object()));
        Assert.Throws<ArgumentException>(() => ModuleServices.Of(typeof(ModuleServicesTests)).Bind(typeof(Feed), new Clock()));

        Assert.Contains(typeof(StatsManager).FullName!, fault.Message);
        Assert.Contains(nameof(StatsManagerContext), fault.Message);
        Assert.Null(StatsManagerContext.Optional<StatsManager>());
        Assert.Null(ModuleServices.Of(typeof(ModuleServicesTests)).Optional<Feed>());
    }

    [Fact]
    public void A_missing_required_service_names_its_type_and_module()
    {
        using var game = new HeadlessGame();

        var fault = Assert.Throws<InvalidOperationException>(() => DailyChallengeContext.Require<DailyChallengeController>());

        Assert.Contains(typeof(DailyChallengeController).FullName!, fault.Message);
        Assert.Contains(nameof(DailyChallengeContext), fault.Message);
    }

    [Fact]
    public void Modules_keep_their_services_apart()
    {
        using var game = new HeadlessGame();
        var feed = new Feed();

        DailyChallengeContext.Bind(feed);

        Assert.Same(feed, DailyChallengeContext.Optional<Feed>());
        Assert.Null(TodaysGoalsContext.Optional<Feed>());
        // One bind is checked against two other maps: another module's and the one keyed by this
        // test class.
        Assert.Null(ModuleServices.Of(typeof(ModuleServicesTests)).Optional<Feed>());
    }

    [Fact]
    public void Each_engine_has_maps_of_its_own_and_a_later_engine_starts_empty()
    {
        var firstFeed = new Feed();
        var secondFeed = new Feed();
        using (var first = new HeadlessGame())
        {
            TodaysGoalsContext.Bind(firstFeed);
            using (var second = new HeadlessGame())
            {
                // Creating the second engine makes it the current one, so the same static call now
                // reads an empty map.
                Assert.Null(TodaysGoalsContext.Optional<Feed>());
                TodaysGoalsContext.Bind(secondFeed);

                // Stepping an engine makes it current again, so each step switches which map the
                // static calls answer from.
                first.Step();
                Assert.Same(firstFeed, TodaysGoalsContext.Require<Feed>());
                second.Step();
                Assert.Same(secondFeed, TodaysGoalsContext.Require<Feed>());
            }

            // The first engine's map outlives the second engine.
            first.Step();
            // Disposing the second engine made it current, so the first is stepped once more
            // before its map is read.
            Assert.Same(firstFeed, TodaysGoalsContext.Require<Feed>());
        }

        using var third = new HeadlessGame();
        // The first engine never unbound its feed, so an empty result here shows that the maps
        // ended with their engines.
        Assert.Null(TodaysGoalsContext.Optional<Feed>());
    }
}

/*
 * Subscribes before starting the facade, then initialises it twice: one ready entry and one
 * RateInit call show that the second start does nothing, while an operation tried before the first
 * start throws.
 */
using Talvonar.Core;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TalvUtilsStartTests
{
    [Fact]
    public void Readiness_is_reported_once_with_the_facade_and_before_it_the_facade_refuses_its_operations()
    {
        using var game = new PluginGame();
        var utils = new TalvUtils();
        var ready = new List<ITlInitialize>();
        utils.Initialized += ready.Add;

        Assert.False(utils.IsInitialized);
        Assert.Throws<TlNotInitializedException>(() => utils.ShowStatusBar());
        utils.Initialize();
        utils.Initialize();

        Assert.True(utils.IsInitialized);
        Assert.Equal([utils], ready);
        Assert.Single(game.CallsOf("RateInit"));
    }
}

/*
 * Checks how WrapperContext files objects by type and releases waiting callbacks, using small feed
 * classes whose readiness the test triggers itself. A callback may be added before anything is
 * bound; it runs only when the object is both bound and initialised.
 */
using Talvonar.Core;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class WrapperContextTests
{
    private interface IFeed
    {
    }

    private class Feed : TlInitializeBase, IFeed
    {
        public void Ready() => SetInitialized();

        protected override void OnInitialize()
        {
        }
    }

    private sealed class SpecialFeed : Feed
    {
    }

    [Fact]
    public void An_object_bound_under_its_interface_is_found_under_both_and_a_waiting_callback_fires_once_it_is_initialised()
    {
        using var game = new HeadlessGame();
        var byInterface = new List<IFeed>();
        var byClass = new List<SpecialFeed>();
        WrapperContext.AddCallback<IFeed>(byInterface.Add);
        WrapperContext.AddCallback<SpecialFeed>(byClass.Add);
        var feed = new SpecialFeed();

        WrapperContext.BindWithImplementation<IFeed>(feed);
        Assert.Empty(byInterface);

        feed.Ready();
        Assert.Same(feed, Assert.Single(byInterface));
        Assert.Same(feed, Assert.Single(byClass));
    }

    /// <summary>
    /// Here the type argument equals the object's own class, so binding under both would hit the
    /// same key twice. The ArgumentException for another Feed shows that the key is taken.
    /// </summary>
    [Fact]
    public void An_object_of_the_bound_type_itself_is_bound_once()
    {
        using var game = new HeadlessGame();
        var feed = new Feed();

        WrapperContext.BindWithImplementation(feed);

        Assert.Throws<ArgumentException>(() => WrapperContext.Bind(typeof(Feed), new Feed()));
    }
}

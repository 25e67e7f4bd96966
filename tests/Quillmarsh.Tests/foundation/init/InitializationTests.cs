/*
 * Checks the start and ready protocol of services and the DependencyResolver that waits for them.
 * QuickService becomes ready inside Initialize, while SlowService waits until the test calls
 * Ready, so a test can choose the moment a dependency completes. Dependencies are added before
 * Start; the resolver then reports each one as it is ready and calls its completion callback after
 * the last.
 */
using Talvonar.Core;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class InitializationTests
{
    /// <summary>
    /// Each row holds a label, the misuse, the exact exception type and the expected text; for
    /// ArgumentNullException rows that text is the parameter name.
    /// </summary>
    public static TheoryData<string, Action, Type, string> ProtocolErrors => new()
    {
        { "second start", () => { var s = new SlowService(); s.Initialize(); s.Initialize(); }, typeof(TlMultipleInitializationException), typeof(SlowService).FullName! },
        { "second ready", () => { var s = new SlowService(); s.Ready(); s.Ready(); }, typeof(TlMultipleInitializationException), typeof(SlowService).FullName + " SetInitialized called multiple times" },
        { "start after ready", () => { var s = new QuickService(); s.Initialize(); s.Initialize(); }, typeof(TlMultipleInitializationException), typeof(QuickService).FullName! },
        { "no dependency", () => new DependencyResolver(() => { }).AddDependency(null!), typeof(TlDependencyException), "dependency is null" },
        { "attribute without type", () => _ = new DependencyAttribute(null!), typeof(ArgumentNullException), "type" },
        { "dependency without context", () => _ = new ContextDependency(null!, typeof(Widget), false), typeof(ArgumentNullException), "context" },
        { "instance dependency without service", () => _ = new TlInitializeDependency(null!), typeof(ArgumentNullException), "dependency" },
        { "instance dependency of another type", () => _ = new TlInitializeDependency(new QuickService(), typeof(IWidget)), typeof(ArgumentException), "Quillmarsh.Tests.QuickService is not an instance of type: Quillmarsh.Tests.IWidget" },
    };

    [Theory]
    [MemberData(nameof(ProtocolErrors))]
    public void Misuse_of_the_protocol_raises_with_the_exact_message(string _, Action misuse, Type error, string message)
    {
        Exception e = Assert.Throws(error, misuse);
        // The message of an ArgumentNullException carries wording from the runtime, so its
        // ParamName is compared instead.
        Assert.Equal(message, e is ArgumentNullException n ? n.ParamName : e.Message);
    }

    [Fact]
    public void Ready_inside_the_start_is_visible_to_every_handler_and_a_service_may_be_ready_unstarted()
    {
        var quick = new QuickService();
        quick.Initialize();
        var unstarted = new SlowService();
        unstarted.Ready();

        Assert.True(quick.SeenReadyInHandler);
        Assert.True(unstarted.IsInitialized);
        // Ready does not run the start on the service's behalf, so the count stays 0.
        Assert.Equal(0, unstarted.Starts);
    }

    [Fact]
    public void A_resolver_without_dependencies_completes_at_start()
    {
        int done = 0;
        new DependencyResolver(() => done++).Start();

        Assert.Equal(1, done);
    }

    [Fact]
    public void A_resolver_reports_each_dependency_and_completes_once_with_the_last()
    {
        var ready = new QuickService();
        ready.Initialize();
        var slow = new SlowService();
        var seen = new List<object>();
        int done = 0;
        var resolver = new DependencyResolver(() => done++, seen.Add)
            .AddDependency(new TlInitializeDependency(ready))
            .AddDependency(new TlInitializeDependency(slow, typeof(SlowService)));

        resolver.Start();
        // The first service was initialized before Start, so it is reported during Start, while
        // done stays 0 because slow is still pending.
        Assert.Equal([ready], seen);
        Assert.Equal(0, done);

        slow.Ready();

        Assert.Equal([ready, slow], seen);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_stopped_resolver_calls_nothing()
    {
        var slow = new SlowService();
        int calls = 0;
        // Both callbacks raise the same counter, so a final 0 rules out a report as well as a
        // completion.
        var resolver = new DependencyResolver(() => calls++, _ => calls++).AddDependency(new TlInitializeDependency(slow));
        resolver.Start();

        resolver.StopResolving();
        slow.Ready();

        Assert.Equal(0, calls);
    }
}

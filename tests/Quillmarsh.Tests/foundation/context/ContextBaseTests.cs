/*
 * Pins down the rules of a single context: which bindings it refuses, when lazy objects are made,
 * and when services are started and unloaded. Most order checks go through a shared trail or a
 * start counter in the test services. Initialize runs the first pass over the bound services; a
 * service bound later is started by its own bind. Tests that use ProjectContext register the
 * context there and leave it registered, since each test has an engine of its own.
 */
using Talvonar.Core;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ContextBaseTests : IDisposable
{
    // The registry belongs to an engine run; each test gets a fresh one.
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row holds a label, the faulty call, the exact exception type and the expected text. The
    /// two rows for null arguments give a parameter name instead of a message.
    /// </summary>
    public static TheoryData<string, Action<ContextBase>, Type, string> BindingErrors => new()
    {
        { "bind twice", c => { c.Bind(new Widget()); c.Bind(new Widget()); }, typeof(TlMultipleInstanceException), typeof(Widget).FullName! },
        { "lazy twice", c => { c.BindLazy<Widget>(); c.BindLazy<Widget>(); }, typeof(TlMultipleInstanceException), typeof(Widget).FullName! },
        { "live then lazy", c => { c.Bind(new Widget()); c.BindLazy<Widget>(); }, typeof(TlMultipleInstanceException), typeof(Widget).FullName! },
        { "object of another type", c => c.Bind(typeof(IWidget), "text"), typeof(ArgumentException), "obj is not instance of type: Quillmarsh.Tests.IWidget" },
        { "null object", c => c.Bind<Widget>(null!), typeof(ArgumentNullException), "obj" },
        { "null factory", c => c.BindLazy<Widget>(null!), typeof(ArgumentNullException), "getInstance" },
        { "two constructors", c => c.Bind(typeof(TwoConstructors), Type.EmptyTypes), typeof(ArgumentException), "Quillmarsh.Tests.TwoConstructors has multiple public constructors" },
        { "no public constructor", c => c.Bind(typeof(NoPublicConstructor), Type.EmptyTypes), typeof(ArgumentException), "Quillmarsh.Tests.NoPublicConstructor has no public constructors" },
        { "As a wrong type after the build", c => c.Bind(typeof(Widget), null).As<string>(), typeof(ArgumentException), "Quillmarsh.Tests.Widget is not instanceOfType System.String" },
        { "As a wrong type of a bound object", c => new ContextBinding(c, new Widget()).As<string>(), typeof(ArgumentException), "Quillmarsh.Tests.Widget is not instanceOfType System.String" },
    };

    [Theory]
    [MemberData(nameof(BindingErrors))]
    public void Bad_bindings_are_programming_errors_with_exact_messages(string _, Action<ContextBase> bind, Type error, string message)
    {
        Exception e = Assert.Throws(error, () => bind(new ContextBase()));
        // ArgumentNullException adds the parameter name to its message, so the bare name is
        // compared and not the runtime's wording.
        Assert.Equal(message, e is ArgumentNullException n ? n.ParamName : e.Message);
    }

    [Fact]
    public void A_live_binding_may_follow_a_lazy_one_and_wins_the_lookup()
    {
        var context = new ContextBase();
        var live = new Widget();
        // The factory throws, so the test fails if the lookup prefers the lazy binding or if the
        // later bind runs it.
        context.BindLazy<Widget>(() => throw new InvalidOperationException("the factory must not run"));
        context.Bind(live);

        Assert.Same(live, context.GetInstanceOfType(typeof(Widget)));
    }

    [Fact]
    public void A_lazy_type_is_made_once_at_its_first_lookup_without_a_second_type_event()
    {
        var context = new ContextBase();
        var bound = new List<Type>();
        // The event is counted from before the lazy bind, so the single entry expected below comes
        // from that bind and not from making the object.
        context.TypeBound += bound.Add;
        int made = 0;
        context.BindLazy<IWidget>(() =>
        {
            made++;
            return new Widget();
        });

        Assert.Equal(0, made);
        object? first = context.GetInstanceOfType(typeof(IWidget));
        object? second = context.GetInstanceOfType(typeof(IWidget));

        Assert.Equal(1, made);
        Assert.Same(first, second);
        Assert.Equal([typeof(IWidget)], bound);
        // Once made, the object is listed as a live binding while the lazy entry stays, so the
        // type appears twice.
        Assert.Equal([typeof(IWidget), typeof(IWidget)], context.GetBoundTypes());
    }

    [Fact]
    public void Bound_types_list_live_bindings_in_order_then_lazy_ones()
    {
        var context = new ContextBase();
        context.BindLazy<Widget>();
        context.BindWithImplementation<IWidget>(new Widget());
        context.BindWithImplementation(new Trail());

        // The first live bind lists its declared type and then the object's own type. For Trail
        // the two are the same and give one entry. The lazy Widget comes last although it was
        // bound first.
        Assert.Equal([typeof(IWidget), typeof(Widget), typeof(Trail), typeof(Widget)], context.GetBoundTypes());
    }

    [Fact]
    public void Unload_only_after_the_initial_pass_then_finds_nothing_and_ignores_binds()
    {
        var context = new ContextBase();
        var unloadable = new UnloadableService();
        context.Bind(unloadable);

        // Before the initial pass this call has no effect: neither the context nor its service is
        // marked as unloaded.
        context.Unload();
        Assert.False(context.IsUnloaded);
        Assert.False(unloadable.IsUnloaded);

        context.Initialize();
        context.Unload();
        // A bind after the unload does not throw; the object is dropped, as the last assertion
        // shows.
        context.Bind(new Widget());

        Assert.True(context.IsUnloaded);
        Assert.True(unloadable.IsUnloaded);
        Assert.False(context.TryGetInstanceOfType(typeof(UnloadableService), out object? found));
        Assert.Null(found);
        Assert.Null(context.GetInstanceOfType(typeof(Widget)));
    }

    [Fact]
    public void Services_start_in_bind_order_and_the_pass_ends_before_slow_ones_are_ready()
    {
        var trail = new Trail();
        var context = new ContextBase();
        var slow = new SlowService(trail, "first");
        context.Bind(slow);
        context.Bind(new QuickService(trail, "second"));
        context.Initialized += _ => trail.Add("pass done");
        // The cast holds for both services because QuickService derives from SlowService, and
        // GetType still gives the actual class name.
        context.ObjectInitialized += s => trail.Add("ready " + ((SlowService)s).GetType().Name);

        context.Initialize();
        slow.Ready();

        // The quick service reports ready inside its own start, so its entry precedes the end of
        // the pass. The slow one reports only when the test calls Ready, after Initialize has
        // returned.
        Assert.Equal(["first started", "second started", "ready QuickService", "pass done", "ready SlowService"], trail.Events);
    }

    [Fact]
    public void A_service_bound_after_the_pass_starts_at_its_bind_and_only_once_under_two_types()
    {
        var context = new ContextBase();
        context.Initialize();
        var service = new QuickService();

        context.Bind(service);
        Assert.Equal(1, service.Starts);
        // The explicit type argument binds the same object under its base class, a second key, so
        // it is no duplicate and must not start the service again.
        context.Bind<SlowService>(service);

        Assert.Equal(1, service.Starts);
    }

    [Fact]
    public void A_service_bound_from_a_callback_during_the_pass_is_started_once()
    {
        var context = new ContextBase();
        var late = new QuickService(name: "late");
        ProjectContext.RegisterContext(context);
        context.Bind(new QuickService());
        // The callback fires when the first service becomes ready, in the middle of the pass, and
        // adds a binding while the context is still working through its services. Both the bind
        // and the pass could start the newcomer; the counter shows that just one does.
        ProjectContext.AddCallback<QuickService>(_ => context.Bind<SlowService>(late), false);

        context.Initialize();

        Assert.Equal(1, late.Starts);
    }

    [Fact]
    public void A_service_with_declared_dependencies_starts_inside_the_last_one_to_become_ready()
    {
        var context = new ContextBase();
        ProjectContext.RegisterContext(context);
        var slow = new SlowService();
        var dependent = new DependentService();
        // The dependent is bound before either of its dependencies, so bind order alone cannot
        // satisfy it.
        context.Bind(dependent);
        context.Bind<IWidget>(new Widget());
        context.Bind(slow);

        context.Initialize();
        Assert.Equal(0, dependent.Starts);

        // The widget needs no start, so the slow service is the last thing awaited. The dependent
        // starts within this call, with no further step.
        slow.Ready();

        Assert.Equal(1, dependent.Starts);
        Assert.True(dependent.IsInitialized);
    }
}

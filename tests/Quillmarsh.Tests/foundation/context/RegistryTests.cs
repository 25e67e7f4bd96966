/*
 * Tests the registry that joins several contexts, and the callbacks that wait in it for a type to
 * be bound or ready. Most tests use a GlobalContext of their own; those for constructor bindings
 * and delegate callbacks also go through the static ProjectContext. In AddCallback the last flag
 * chooses the moment: true answers at the bind, false waits until a service is initialised.
 * Callbacks run synchronously inside the call that satisfies them, so the tests assert right after
 * it.
 */
using Talvonar.Core;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class RegistryTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Lookups_answer_from_the_earlier_registered_context()
    {
        var first = new ContextBase();
        var second = new ContextBase();
        var firstWidget = new Widget();
        first.Bind<IWidget>(firstWidget);
        second.Bind<IWidget>(new Widget());
        second.Bind(new Trail());
        // The context given to the constructor counts as registered first, so its widget wins over
        // the one in the second context.
        var registry = new GlobalContext(first);
        registry.RegisterContext(second);

        Assert.Same(firstWidget, registry.GetInstanceOfType(typeof(IWidget)));
        Assert.NotNull(registry.GetInstanceOfType(typeof(Trail)));
        // The lists are joined in registration order without removing repeats, so a type bound in
        // both contexts appears twice.
        Assert.Equal([typeof(IWidget), typeof(IWidget), typeof(Trail)], registry.GetBoundTypes());
    }

    [Fact]
    public void Registering_twice_or_nothing_is_a_programming_error()
    {
        var context = new ContextBase();
        var registry = new GlobalContext(context);

        Assert.Equal(nameof(ContextBase), Assert.Throws<TlMultipleContextException>(() => registry.RegisterContext(context)).Message);
        Assert.Equal("context", Assert.Throws<ArgumentNullException>(() => registry.RegisterContext(null!)).ParamName);
        Assert.True(registry.UnregisterContext(context));
        // The result tells whether the context was registered, so a second removal gives false and
        // does not throw.
        Assert.False(registry.UnregisterContext(context));
    }

    [Fact]
    public void A_context_registering_later_replays_its_bindings_to_waiting_callbacks()
    {
        var registry = new GlobalContext();
        IWidget? seen = null;
        // Nothing is registered yet, so the request has to be kept until a context arrives with
        // the type already bound.
        registry.AddCallback<IWidget>(w => seen = w, true);
        var context = new ContextBase();
        var widget = new Widget();
        context.Bind<IWidget>(widget);

        registry.RegisterContext(context);

        Assert.Same(widget, seen);
    }

    [Fact]
    public void A_callback_on_a_lazy_type_makes_the_object_when_the_type_is_bound()
    {
        var context = new ContextBase();
        var registry = new GlobalContext(context);
        Widget? seen = null;
        registry.AddCallback<Widget>(w => seen = w, false);

        // A lazy type is normally made at its first lookup; here the waiting callback counts as
        // that lookup, so the object exists when the bind returns.
        context.BindLazy<Widget>();

        Assert.NotNull(seen);
        Assert.Same(seen, context.GetInstanceOfType(typeof(Widget)));
    }

    // Where, in the life of one slow service, a callback asked in each way is answered.
    public static TheoryData<string, bool, bool, string[]> CallbackMoments => new()
    {
        { "asked before binding, initialisation awaited", false, false, ["bound", "ready", "called", "container heard"] },
        { "asked before binding, binding only", true, false, ["called", "bound", "ready", "container heard"] },
        { "asked after it became ready", false, true, ["bound", "ready", "container heard", "asked", "called"] },
    };

    [Theory]
    [MemberData(nameof(CallbackMoments))]
    public void Callbacks_fire_inside_the_call_that_satisfies_them(string _, bool onlyBind, bool askLate, string[] expected)
    {
        var trail = new Trail();
        var context = new ContextBase();
        var registry = new GlobalContext(context);
        // With the initial pass already over, the service is started by its bind, and only its
        // readiness is left for the test to trigger.
        context.Initialize();
        context.ObjectInitialized += _ => trail.Add("container heard");
        var service = new SlowService();
        if (!askLate)
        {
            registry.AddCallback<SlowService>(_ => trail.Add("called"), onlyBind);
        }

        context.Bind(service);
        trail.Add("bound");
        // Written before the call, so that whatever runs inside Ready lands after this entry.
        trail.Add("ready");
        service.Ready();
        if (askLate)
        {
            trail.Add("asked");
            registry.AddCallback<SlowService>(_ => trail.Add("called"), onlyBind);
        }

        Assert.Equal(expected, trail.Events);
    }

    [Fact]
    public void A_stopped_wait_calls_nothing_and_stops_listening_to_the_service()
    {
        var context = new ContextBase();
        var registry = new GlobalContext(context);
        var service = new SlowService();
        context.Bind(service);
        int calls = 0;
        IContextCallback wait = registry.AddCallback<SlowService>(_ => calls++, false);

        wait.StopResolving();
        service.Ready();
        // Stopping a second time, now that the service is ready, must neither throw nor fire the
        // callback.
        wait.StopResolving();

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Stopping_after_the_callback_fired_changes_nothing()
    {
        var context = new ContextBase();
        var registry = new GlobalContext(context);
        context.Bind(new Widget());
        int calls = 0;
        // A widget is bound and has no initialisation to await, so the callback has run before the
        // handle is returned.
        IContextCallback wait = registry.AddCallback<Widget>(_ => calls++, false);

        wait.StopResolving();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_constructor_binding_waits_for_a_missing_argument_and_publishes_every_type_added_meanwhile()
    {
        var context = new ContextBase();
        var registry = new GlobalContext(context);
        ProjectContext.RegisterContext(context);
        var service = new SlowService();
        context.Bind(service);
        Gadget? seen = null;
        registry.AddCallback<object>(o => seen = (Gadget)o, true);

        // Gadget needs an IWidget and a SlowService, and only the latter is bound, so the binding
        // stays pending. The type added by As is kept until the object can be built.
        context.Bind(typeof(Gadget), Type.EmptyTypes).As<object>();
        Assert.Null(context.GetInstanceOfType(typeof(Gadget)));

        var widget = new Widget();
        // This bind supplies the last argument, so Gadget is built and published within it. The
        // slow service was never made ready: for a constructor argument, being bound is enough.
        context.Bind<IWidget>(widget);

        var gadget = Assert.IsType<Gadget>(context.GetInstanceOfType(typeof(Gadget)));
        Assert.Same(gadget, seen);
        Assert.Same(widget, gadget.Widget);
        Assert.Same(service, gadget.Service);
    }

    [Fact]
    public void A_wrong_type_added_to_a_pending_constructor_binding_fails_the_bind_that_completes_it()
    {
        var context = new ContextBase();
        ProjectContext.RegisterContext(context);
        context.Bind(new SlowService());
        // No Gadget exists yet to check against, so the wrong type is accepted here and surfaces
        // only at the build.
        context.Bind(typeof(Gadget), Type.EmptyTypes).As<string>();

        // The error comes out of the widget's bind, a call that is itself correct, and the failed
        // Gadget is not left bound.
        var e = Assert.Throws<ArgumentException>(() => context.Bind<IWidget>(new Widget()));

        Assert.Equal("Quillmarsh.Tests.Gadget is not instanceOfType System.String", e.Message);
        Assert.Null(context.GetInstanceOfType(typeof(Gadget)));
    }

    [Fact]
    public void A_delegate_callback_runs_once_every_parameter_is_bound_and_ready()
    {
        var context = new ContextBase();
        ProjectContext.RegisterContext(context);
        context.Initialize();
        var calls = new List<(IWidget, SlowService)>();
        // The types to wait for come from the delegate's parameters; with none, as in the next
        // callback, there is nothing to wait for and it runs at once.
        ProjectContext.AddCallback((Action<IWidget, SlowService>)((w, s) => calls.Add((w, s))));
        int immediate = 0;
        ProjectContext.AddCallback((Action)(() => immediate++));
        var service = new SlowService();

        context.Bind(service);
        context.Bind<IWidget>(new Widget());
        // Both types are bound by now, but the slow service is not ready, so the callback must
        // still hold back.
        Assert.Empty(calls);
        service.Ready();

        Assert.Equal(1, immediate);
        Assert.Single(calls);
        Assert.Same(service, calls[0].Item2);
    }
}

/*
 * Small services and plain classes for the context and registry tests, built so that starts,
 * readiness and unloading can be observed. SlowService separates being started from being ready;
 * QuickService joins the two.
 */
using Talvonar.Core;

namespace Quillmarsh.Tests;

/// <summary>Writes what happens to services into one shared trail, so tests can assert on the order.</summary>
internal sealed class Trail
{
    public List<string> Events { get; } = new();

    public void Add(string e) => Events.Add(e);
}

/// <summary>A service that becomes ready when the test says so.</summary>
internal class SlowService : TlInitializeBase
{
    private readonly Trail? _trail;
    private readonly string _name;

    public SlowService(Trail? trail = null, string name = "slow")
    {
        _trail = trail;
        _name = name;
    }

    public int Starts { get; private set; }

    /// <summary>
    /// Opens the base class's SetInitialized to the tests, which thereby choose the moment of
    /// readiness.
    /// </summary>
    public void Ready() => SetInitialized();

    protected override void OnInitialize()
    {
        Starts++;
        _trail?.Add(_name + " started");
    }
}

/// <summary>A service that is ready the moment it is started.</summary>
internal sealed class QuickService : SlowService
{
    public QuickService(Trail? trail = null, string name = "quick") : base(trail, name)
    {
        // Reads the flag while the event is being raised, which records whether it was already set
        // when handlers ran.
        Initialized += _ => SeenReadyInHandler = IsInitialized;
    }

    public bool SeenReadyInHandler { get; private set; }

    protected override void OnInitialize()
    {
        // The start is counted and written to the trail before readiness is announced, so handlers
        // run after that entry.
        base.OnInitialize();
        Ready();
    }
}

internal interface IWidget
{
}

internal sealed class Widget : IWidget
{
}

internal sealed class Gadget
{
    /// <summary>
    /// Two arguments of different kinds let a test leave one unbound and keep the construction
    /// waiting.
    /// </summary>
    public Gadget(IWidget widget, SlowService service)
    {
        Widget = widget;
        Service = service;
    }

    public IWidget Widget { get; }

    public SlowService Service { get; }
}

internal sealed class TwoConstructors
{
    public TwoConstructors()
    {
    }

    /// <summary>
    /// A second public constructor makes the choice ambiguous, which the context answers with an
    /// ArgumentException.
    /// </summary>
    public TwoConstructors(IWidget widget) => _ = widget;
}

internal sealed class NoPublicConstructor
{
    private NoPublicConstructor()
    {
    }
}

/// <summary>
/// One dependency has to become ready, while the other only has to be bound.
/// </summary>
[Dependency(typeof(SlowService))]
[Dependency(typeof(IWidget))]
internal sealed class DependentService : TlInitializeBase
{
    public int Starts { get; private set; }

    protected override void OnInitialize()
    {
        Starts++;
        SetInitialized();
    }
}

internal class UnloadableService : ITlUnload
{
    public bool IsUnloaded { get; private set; }

    public void Unload() => IsUnloaded = true;
}

/*
 * Drives each behaviour through Awake, OnEnable, Start, the ticks, OnDisable and OnDestroy, using
 * flags on the behaviour to keep a notification from being sent twice. Added components are
 * registered in the tick lists at once, then activated directly or held until the outermost
 * construction scope closes. Enabling queues a behaviour for RunStarts, and the tick passes skip
 * it until that has run. Destruction is either queued for ProcessDestroys or done by DestroyNow;
 * both only mark behaviours destroyed, and Compact later drops them from the lists.
 */
namespace Hostbridge;

/// <summary>
/// Calls behaviours' life-cycle notifications in the engine's order and keeps the tick lists.
/// Objects built inside a construction scope (a template or a scene being built) get their
/// Awake and OnEnable only when the whole tree exists, so the builder can set fields first.
/// </summary>
internal sealed class ObjectLifecycle
{
    private readonly Engine _engine;
    private readonly List<SceneBehaviour> _all = new();
    private readonly List<SceneBehaviour> _updaters = new();
    private readonly List<SceneBehaviour> _lateUpdaters = new();
    private readonly List<SceneBehaviour> _fixedUpdaters = new();
    private readonly List<SceneBehaviour> _startQueue = new();
    private readonly List<SceneBehaviour> _pendingConstruction = new();
    /// <summary>
    /// At is a moment on the scaled clock; 0 means due at the next ProcessDestroys.
    /// </summary>
    private readonly List<(EngineObject Target, double At)> _destroyQueue = new();
    private int _constructionDepth;
    private bool _needsCompact;

    public ObjectLifecycle(Engine engine) => _engine = engine;

    public int BehaviourCount => _all.Count;

    public void BeginConstruction() => _constructionDepth++;

    /// <summary>
    /// Scopes nest, and only closing the outermost one wakes the behaviours. Each BeginConstruction
    /// needs its EndConstruction, even on failure, or later behaviours stay asleep.
    /// </summary>
    public void EndConstruction()
    {
        if (--_constructionDepth > 0 || _pendingConstruction.Count == 0)
        {
            return;
        }

        // Works on a copy because an Awake may open a scope of its own, which adds to the pending
        // list and flushes it again.
        SceneBehaviour[] pending = _pendingConstruction.ToArray();
        _pendingConstruction.Clear();
        foreach (SceneBehaviour mb in pending)
        {
            // A behaviour on an inactive object is dropped here without waking; OnActiveChanged
            // wakes it when the object becomes active.
            if (!mb.IsDestroyed && mb.sceneObject.activeInTree)
            {
                Activate(mb);
            }
        }
    }

    public void OnGameObjectCreated(SceneObject go)
    {
    }

    public void OnComponentAdded(Component component)
    {
        if (component is not SceneBehaviour mb)
        {
            return;
        }

        // Registration ignores the active state, since Tick checks each behaviour's flags on every
        // pass.
        _all.Add(mb);
        BehaviourTicks ticks = BehaviourTicksCache.Of(mb.GetType());
        if (ticks.HasFlag(BehaviourTicks.Update))
        {
            _updaters.Add(mb);
        }

        if (ticks.HasFlag(BehaviourTicks.LateUpdate))
        {
            _lateUpdaters.Add(mb);
        }

        if (ticks.HasFlag(BehaviourTicks.FixedUpdate))
        {
            _fixedUpdaters.Add(mb);
        }

        if (_constructionDepth > 0)
        {
            _pendingConstruction.Add(mb);
        }
        else if (mb.sceneObject.activeInTree)
        {
            Activate(mb);
        }
    }

    public void OnActiveChanged(SceneObject go, bool active)
    {
        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is SceneBehaviour mb)
            {
                if (active)
                {
                    Activate(mb);
                }
                else
                {
                    Deactivate(mb);
                }
            }
        }

        // Routines stop when the object goes inactive, but not when a single behaviour is
        // disabled, which only reaches Deactivate.
        if (!active)
        {
            _engine.Routines.StopAllOn(go);
        }
    }

    public void OnBehaviourToggled(SceneBehaviour mb)
    {
        // Before Awake a toggle needs no action, because Activate reads enabled once Awake has
        // run.
        if (!mb.Awoken || mb.IsDestroyed || !mb.sceneObject.activeInTree)
        {
            return;
        }

        if (mb.enabled)
        {
            Enable(mb);
        }
        else
        {
            Deactivate(mb);
        }
    }

    private void Activate(SceneBehaviour mb)
    {
        if (!mb.Awoken)
        {
            if (_constructionDepth > 0)
            {
                return;
            }

            // Set before the call, so an Awake that causes another activation isn't run a second
            // time.
            mb.Awoken = true;
            Guard(mb, static b => b.CallAwake());
            // Awake may have destroyed the behaviour or switched its object off, in which case
            // OnEnable must not follow.
            if (mb.IsDestroyed || !mb.sceneObject.activeInTree)
            {
                return;
            }
        }

        if (mb.enabled)
        {
            Enable(mb);
        }
    }

    /// <summary>
    /// EnableNotified pairs the calls: OnEnable is sent only when it is false, OnDisable only when
    /// it is true. If Awake itself sets enabled, the later call from Activate therefore does
    /// nothing.
    /// </summary>
    private void Enable(SceneBehaviour mb)
    {
        if (mb.EnableNotified)
        {
            return;
        }

        mb.EnableNotified = true;
        Guard(mb, static b => b.CallOnEnable());
        if (!mb.Started && !mb.StartQueued)
        {
            mb.StartQueued = true;
            _startQueue.Add(mb);
        }
    }

    private void Deactivate(SceneBehaviour mb)
    {
        if (!mb.EnableNotified)
        {
            return;
        }

        mb.EnableNotified = false;
        Guard(mb, static b => b.CallOnDisable());
    }

    public void RunStarts()
    {
        // Start may enable more behaviours; they join this pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            SceneBehaviour mb = _startQueue[i];
            // Cleared before the check, so a behaviour disabled while waiting is skipped now but
            // can be queued again by its next Enable.
            mb.StartQueued = false;
            if (!mb.Started && !mb.IsDestroyed && mb.isActiveAndEnabled)
            {
                mb.Started = true;
                Guard(mb, static b => b.CallStart());
            }
        }

        _startQueue.Clear();
    }

    public void RunUpdates() => Tick(_updaters, static b => b.CallUpdate());

    public void RunLateUpdates() => Tick(_lateUpdaters, static b => b.CallLateUpdate());

    public void RunFixedUpdates() => Tick(_fixedUpdaters, static b => b.CallFixedUpdate());

    /// <summary>
    /// Indexes hold during a pass because destroying only marks a behaviour; Compact, which shrinks
    /// the lists, must not run inside one.
    /// </summary>
    private static void Tick(List<SceneBehaviour> list, Action<SceneBehaviour> call)
    {
        // Behaviours added during the pass start ticking next frame, after their Start.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            SceneBehaviour mb = list[i];
            if (mb.Started && mb.EnableNotified && !mb.IsDestroyed)
            {
                Guard(mb, call);
            }
        }
    }

    /// <summary>
    /// Unlike Tick, this doesn't require Started, so a behaviour still waiting for its Start is
    /// reached too.
    /// </summary>
    public void Broadcast(Action<SceneBehaviour> call)
    {
        int count = _all.Count;
        for (int i = 0; i < count; i++)
        {
            SceneBehaviour mb = _all[i];
            if (!mb.IsDestroyed && mb.isActiveAndEnabled)
            {
                Guard(mb, call);
            }
        }
    }

    /// <summary>
    /// Covers the whole subtree, as every descendant has gained a new ancestor; disabled behaviours
    /// are told as well, provided they are awake.
    /// </summary>
    public void NotifyParentChanged(SceneObject go)
    {
        foreach (Component c in go.Components)
        {
            if (c is SceneBehaviour { Awoken: true } mb)
            {
                Guard(mb, static b => b.CallParentChanged());
            }
        }

        for (int i = 0; i < go.transform.childCount; i++)
        {
            NotifyParentChanged(go.transform.GetChild(i).sceneObject);
        }
    }

    public void NotifyChildrenChanged(SceneObject go)
    {
        foreach (Component c in go.Components)
        {
            if (c is SceneBehaviour { Awoken: true } mb)
            {
                Guard(mb, static b => b.CallChildrenChanged());
            }
        }
    }

    public void Destroy(EngineObject target, double delay)
    {
        if (target is Transform)
        {
            EngineLog.Error("Destroying the transform component is not permitted; destroy the game object instead.");
            return;
        }

        target.IsPendingDestroy = true;
        // A delay of 2 at scaled time 10 gives 12. With no delay the 0 is never later than the
        // clock, which starts at 0 and only moves forward.
        _destroyQueue.Add((target, delay > 0 ? _engine.Clock.timeAsDouble + delay : 0));
    }

    public void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }

        double now = _engine.Clock.timeAsDouble;
        // Count is read again on each turn, so an undelayed Destroy made from an OnDestroy is
        // handled in this same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            (EngineObject target, double at) = _destroyQueue[i];
            if (at <= now)
            {
                // The entry leaves the queue before any callbacks run, and stepping i back keeps
                // the next entry from being skipped. An object queued twice is harmless, as
                // DestroyNow returns early for the second.
                _destroyQueue.RemoveAt(i--);
                DestroyNow(target);
            }
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case SceneObject go:
                DestroyTree(go);
                break;
            case Transform:
                EngineLog.Error("Destroying the transform component is not permitted; destroy the game object instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private void DestroyTree(SceneObject go)
    {
        Transform? parent = go.transform.parent;
        // Deactivation comes first because MarkTreeDestroyed sends OnDestroy but no OnDisable.
        if (go.activeInTree)
        {
            go.SetActive(false);
        }

        MarkTreeDestroyed(go);
        if (parent is not null)
        {
            parent.RemoveDestroyedChild(go.transform);
        }
        else
        {
            _engine.SceneManagement.RemoveRoot(go);
        }
    }

    /// <summary>
    /// Depth first: children are destroyed before their parent's components, and the object itself
    /// is marked last. Behaviours that never woke get no OnDestroy.
    /// </summary>
    private void MarkTreeDestroyed(SceneObject go)
    {
        for (int i = 0; i < go.transform.childCount; i++)
        {
            MarkTreeDestroyed(go.transform.GetChild(i).sceneObject);
        }

        foreach (Component c in go.Components)
        {
            if (c is SceneBehaviour { Awoken: true } mb)
            {
                Guard(mb, static b => b.CallOnDestroy());
            }

            c.IsDestroyed = true;
        }

        go.IsDestroyed = true;
        _needsCompact = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is SceneBehaviour mb)
        {
            // Keeps the order OnDisable, routines stopped, OnDestroy, all before the component is
            // marked and detached.
            Deactivate(mb);
            _engine.Routines.StopAll(mb);
            if (mb.Awoken)
            {
                Guard(mb, static b => b.CallOnDestroy());
            }
        }

        c.IsDestroyed = true;
        c.sceneObject.RemoveComponent(c);
        _needsCompact = true;
    }

    /// <summary>
    /// The start, construction and destroy queues aren't swept here, because their own loops skip
    /// destroyed entries.
    /// </summary>
    public void Compact()
    {
        if (!_needsCompact)
        {
            return;
        }

        _needsCompact = false;
        _all.RemoveAll(static b => b.IsDestroyed);
        _updaters.RemoveAll(static b => b.IsDestroyed);
        _lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        _fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>
    /// An exception is logged and goes no further, so the remaining behaviours still get their
    /// calls. Flags set beforehand stay set: a behaviour whose Awake throws counts as awake and
    /// goes on to OnEnable.
    /// </summary>
    private static void Guard(SceneBehaviour mb, Action<SceneBehaviour> call)
    {
        try
        {
            call(mb);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}

using System.Collections;

namespace Hostbridge;

/// <summary>
/// A behaviour with life-cycle notifications. Override the ones you need; the engine only ticks
/// types that override Update, LateUpdate or FixedUpdate.
/// </summary>
public abstract class SceneBehaviour : Behaviour
{
    internal bool Awoken;
    internal bool EnableNotified;
    internal bool Started;
    internal bool StartQueued;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnPauseChanged(bool pauseStatus)
    {
    }

    protected virtual void OnQuitting()
    {
    }

    protected virtual void OnTransformParentChanged()
    {
    }

    protected virtual void OnTransformChildrenChanged()
    {
    }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallFocus(bool focus) => OnFocusChanged(focus);
    internal void CallPause(bool pause) => OnPauseChanged(pause);
    internal void CallQuit() => OnQuitting();
    internal void CallParentChanged() => OnTransformParentChanged();
    internal void CallChildrenChanged() => OnTransformChildrenChanged();

    private protected override void OnEnabledChanged() => Engine.RequireCurrent().Objects.OnBehaviourToggled(this);

    /// <summary>
    /// Runs a routine: it steps at once up to its first yield, then resumes from the frame loop.
    /// Routines end when the object is deactivated or destroyed; disabling the behaviour alone does not stop them.
    /// </summary>
    public Coroutine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!sceneObject.activeInTree)
        {
            EngineLog.Error($"Coroutine couldn't be started because the game object '{name}' is inactive!");
            return Coroutine.Finished(this);
        }

        return Engine.RequireCurrent().Routines.Start(this, routine);
    }

    public void StopRoutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            Engine.Current?.Routines.Stop(routine);
        }
    }

    public void StopRoutine(IEnumerator routine) => Engine.Current?.Routines.Stop(this, routine);

    public void StopAllRoutines() => Engine.Current?.Routines.StopAll(this);

    public static void print(object message) => EngineLog.Info(message);
}

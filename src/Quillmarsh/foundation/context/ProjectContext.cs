/*
 * Forwards static lookups, callback requests and context registration to one shared GlobalContext,
 * and creates the scene component that fills it. Every route to that registry first passes through
 * StartRun, directly or by way of InitializeStatic, so a changed engine gets an empty one. Calls
 * that use InitializeStatic may also find or instantiate the component; the others see just what
 * is already registered. That path and the component's Awake both end in SetUp, where the first
 * instance to arrive is kept.
 */
using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Core.DI;

/// <summary>
/// The application context, alive for the whole run, and the static front of the registry. It is set up
/// at the first lookup or callback request: found among the active scene's root objects or made from
/// the template "ProjectContext"; it registers first and survives scene loads; a second copy destroys itself.
/// </summary>
public abstract class ProjectContext : MonoContextBase
{
    public const string TemplateName = "ProjectContext";

    private static GlobalContext _GlobalContext = new();
    private static bool _IsInitialized;
    /// <summary>
    /// The engine that the two fields above belong to; IsNewRun updates it through the reference.
    /// </summary>
    private static Engine? _run;

    public static bool IsProjectContext
    {
        get
        {
            StartRun();
            // The flag stays set when UnregisterContext empties the registry, so the count is
            // checked too.
            return _IsInitialized && _GlobalContext.ContextCount > 0;
        }
    }

    public static object? GetInstance(Type type)
    {
        InitializeStatic();
        return _GlobalContext.GetInstanceOfType(type);
    }

    /// <summary>
    /// A miss gives default, so for a value type such as int it reads as 0.
    /// </summary>
    public static T? GetInstance<T>() => GetInstance(typeof(T)) is T t ? t : default;

    /// <summary>
    /// Unlike GetInstance, this leaves the application context uncreated.
    /// </summary>
    public static bool TryGetInstance(Type type, out object? obj)
    {
        StartRun();
        return _GlobalContext.TryGetInstanceOfType(type, out obj);
    }

    public static bool TryGetInstance<T>(out T? obj)
    {
        if (TryGetInstance(typeof(T), out object? found) && found is T t)
        {
            obj = t;
            return true;
        }

        obj = default;
        return false;
    }

    public static IContextCallback AddCallback<T>(Action<T> callback, bool onlyBind)
    {
        InitializeStatic();
        return _GlobalContext.AddCallback(callback, onlyBind);
    }

    public static IContextCallback AddCallback(Delegate callback)
    {
        StartRun();
        return _GlobalContext.AddCallback(callback);
    }

    public static void RegisterContext(IContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // This check also runs InitializeStatic, which puts the application context in ahead of
        // the one given.
        if (IsContextRegistered(context))
        {
            throw new TlMultipleContextException(context.GetType().Name);
        }

        _GlobalContext.RegisterContext(context);
    }

    public static bool UnregisterContext(IContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        StartRun();
        return _GlobalContext.UnregisterContext(context);
    }

    public static bool IsContextRegistered(IContext context)
    {
        InitializeStatic();
        return _GlobalContext.IsContextRegistered(context);
    }

    public static IContext GetGlobalContext()
    {
        StartRun();
        return _GlobalContext;
    }

    public static void InitializeStatic()
    {
        StartRun();
        // With no engine the flag stays false, so a later call tries again.
        if (_IsInitialized || Engine.Current is null)
        {
            return;
        }

        ProjectContext? context = null;
        foreach (SceneObject root in SceneLoader.GetActiveScene().GetRootGameObjects())
        {
            context = root.Get<ProjectContext>();
            if (context != null)
            {
                break;
            }
        }

        if (context == null)
        {
            ViewTemplate? template = Resources.Find<ViewTemplate>(TemplateName);
            if (template is null)
            {
                EngineLog.Error($"The resource template \"{TemplateName}\" is missing; no application context can be made.");
                return;
            }

            // Its own creation handler sets it up.
            context = EngineObject.Instantiate(template).Get<ProjectContext>();
        }

        // A template copy has already been through SetUp in Awake, and this second call changes
        // nothing; a scene object whose Awake has not yet run is set up here.
        context?.SetUp();
    }

    protected override void Awake() => SetUp();

    private void SetUp()
    {
        StartRun();
        if (_IsInitialized)
        {
            if (!_GlobalContext.IsContextRegistered(InternalContext))
            {
                Destroy(sceneObject);
            }

            return;
        }

        // Set before Initialize, so that a lookup made inside it does not start the set-up again.
        _IsInitialized = true;
        _GlobalContext.RegisterContext(InternalContext);
        Initialize();
        KeepAcrossScenes(sceneObject);
    }

    private static void StartRun()
    {
        // Registry and flag reset together: with the flag left true, SetUp would destroy the new
        // engine's context as an unregistered copy.
        if (EngineScope.IsNewRun(ref _run))
        {
            _GlobalContext = new GlobalContext();
            _IsInitialized = false;
        }
    }
}

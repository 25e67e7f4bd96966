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

    public static bool IsProjectContext
    {
        get
        {
            return Run._IsInitialized && Run._GlobalContext.ContextCount > 0;
        }
    }

    public static object? GetInstance(Type type)
    {
        InitializeStatic();
        return Run._GlobalContext.GetInstanceOfType(type);
    }

    public static T? GetInstance<T>() => GetInstance(typeof(T)) is T t ? t : default;

    public static bool TryGetInstance(Type type, out object? obj)
    {
        return Run._GlobalContext.TryGetInstanceOfType(type, out obj);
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
        return Run._GlobalContext.AddCallback(callback, onlyBind);
    }

    public static IContextCallback AddCallback(Delegate callback)
    {
        return Run._GlobalContext.AddCallback(callback);
    }

    internal static void RegisterContext(IContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (IsContextRegistered(context))
        {
            throw new TlMultipleContextException(context.GetType().Name);
        }

        Run._GlobalContext.RegisterContext(context);
    }

    internal static bool UnregisterContext(IContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Run._GlobalContext.UnregisterContext(context);
    }

    internal static bool IsContextRegistered(IContext context)
    {
        InitializeStatic();
        return Run._GlobalContext.IsContextRegistered(context);
    }

    internal static IContext GetGlobalContext()
    {
        return Run._GlobalContext;
    }

    public static void InitializeStatic()
    {
        if (Run._IsInitialized || Engine.Current is null)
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
                // An engine without the game's templates (one that composes a few parts) asks on every lookup;
                // saying it once is enough, and a template registered later is still found.
                if (!Run._MissingTemplateReported)
                {
                    Run._MissingTemplateReported = true;
                    EngineLog.Error($"The resource template \"{TemplateName}\" is missing; no application context can be made.");
                }

                return;
            }

            // Its own creation handler sets it up.
            context = EngineObject.Instantiate(template).Get<ProjectContext>();
        }

        context?.SetUp();
    }

    protected override void Awake() => SetUp();

    private void SetUp()
    {
        if (Run._IsInitialized)
        {
            if (!Run._GlobalContext.IsContextRegistered(InternalContext))
            {
                Destroy(sceneObject);
            }

            return;
        }

        Run._IsInitialized = true;
        Run._GlobalContext.RegisterContext(InternalContext);
        Initialize();
        KeepAcrossScenes(sceneObject);
    }

    // State of one engine run: a second engine in the process starts afresh.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public GlobalContext _GlobalContext = new();
        public bool _IsInitialized;
        public bool _MissingTemplateReported;
    }
}

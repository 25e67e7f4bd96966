/*
 * Opens, closes and looks up windows for one canvas. Initialize must come first, since it supplies
 * the navigation stack; without it the open and close calls return null or false. Opening and
 * going back run a stack operation inside Changing, which settles the back-key handler, and then
 * pass the result to Opened, which raises the events. GetController builds a controller from the
 * first settings asset that offers a template and caches it. Cached controllers, cached views and
 * the names of the templates' root types are kept in step by UnloadController, RemoveSceneSettings
 * and Unload.
 */
using System.Reflection;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;
using Talvonar.Localization;

namespace Talvonar.Ui;

/// <summary>
/// The component on a scene's main canvas through which every window is opened, closed and found. It makes
/// controllers and view instances from the scene's settings assets and caches them, keeps the screen
/// orientation and raises its change, and owns the back key. Templates are code: each settings asset lists
/// <see cref="UiTemplate"/>s, a view template factory with the type of its root component and its orientations.
/// </summary>
public class WindowsManager : UIElement, IWindowsManager, IControllersFactory, IDeviceTypeProvider
{
    private const string Tag = "[TalvUI]";

    /// <summary>
    /// Finds Open&lt;T&gt;(bool) by shape: one type argument and a single bool parameter. Single
    /// throws unless exactly one public method fits, so another overload of this shape would break
    /// the type's initialisation.
    /// </summary>
    private static readonly MethodInfo OpenByType = typeof(WindowsManager).GetMethods()
        .Single(m => m.Name == nameof(Open) && m.IsGenericMethodDefinition && m.GetGenericArguments().Length == 1
            && m.GetParameters() is [{ ParameterType: var p }] && p == typeof(bool));

    /// <summary>
    /// Keyed by the type that was asked for, which need not be the controller's run-time type.
    /// </summary>
    private readonly Dictionary<Type, IWindowController> _windowControllers = new();
    /// <summary>
    /// Root component type names of the templates taken from a settings asset, so that
    /// RemoveSceneSettings can tell which controllers depend on it.
    /// </summary>
    private readonly Dictionary<UiSceneSettingsBase, HashSet<string>> _viewTypesPerSettings = new();
    /// <summary>
    /// Views built by MakeView; one type can have several entries, made under different
    /// orientations.
    /// </summary>
    private readonly List<WindowViewInstance> _windowViews = new();
    private List<UiSceneSettingsBase> _settings = new();
    private Canvas? _canvas;
    private CanvasScalerUtil? _canvasScalerUtil;
    private INavigationStack<IWindowController>? _stack;
    private IDeviceTypeProvider? _deviceTypeProvider;
    private ILocalizationListener? _localizationProvider;
    private IBackButtonListener? _backButtonListener;
    /// <summary>
    /// The orientation last acted on. Template lookups use this value, while GetOrientation reads
    /// the screen afresh; the difference between them is how a turn is detected.
    /// </summary>
    private TalvScreenOrientation _orientation;

    /// <summary>
    /// Adding and removing both resolve the current engine's state at the moment of the call, so a
    /// handler must be removed under the same engine that it was added under.
    /// </summary>
    internal static event WindowEventStaticHandler? OpenWindowStatic
    {
        add => Run.OpenWindowStatic += value;
        remove => Run.OpenWindowStatic -= value;
    }

    internal static event WindowEventStaticHandler? WindowClosedStatic
    {
        add => Run.WindowClosedStatic += value;
        remove => Run.WindowClosedStatic -= value;
    }

    /// <summary>
    /// Also raised for the controller returned by Back and BackToSelectWindow, not just for a new
    /// opening.
    /// </summary>
    public event WindowEventHandler? OpenWindow;

    public event WindowEventHandler? WindowClosed;

    public event Action<TalvScreenOrientation>? OrientationChanged;

    /// <summary>The settings assets set on the component; earlier assets win.</summary>
    public List<UiSceneSettingsBase> Settings
    {
        get => _settings;
        set => _settings = value;
    }

    public TalvScreenOrientation Orientation => _orientation;

    /// <summary>
    /// While set, this replaces the default step back on the back key. Changing clears it before a
    /// window change, so a window has to set it during or after its own opening.
    /// </summary>
    public Action? OnEscape { get; set; }

    public bool IsInitialized { get; private set; }

    public Canvas? Canvas => _canvas ??= Get<Canvas>();

    internal INavigationStack<IWindowController>? Stack => _stack;

    /// <summary>
    /// Uses the assets already set through Settings; the other overloads replace that list.
    /// </summary>
    public void Initialize(ILocalizationListener? localizationListener) =>
        Initialize(_settings, new DeviceTypeProvider(), localizationListener, new NavigationStack(this));

    public void Initialize(UiSceneSettingsBase settings, ILocalizationListener? localizationListener) =>
        Initialize(settings, new DeviceTypeProvider(), localizationListener);

    public void Initialize(UiSceneSettingsBase settings, IDeviceTypeProvider deviceTypeProvider, ILocalizationListener? localizationListener) =>
        Initialize(new List<UiSceneSettingsBase> { settings }, deviceTypeProvider, localizationListener, new NavigationStack(this));

    public void Initialize(List<UiSceneSettingsBase> settings, ILocalizationListener? localizationListener) =>
        Initialize(settings, new DeviceTypeProvider(), localizationListener);

    public void Initialize(List<UiSceneSettingsBase> settings, IDeviceTypeProvider deviceTypeProvider, ILocalizationListener? localizationListener) =>
        Initialize(settings, deviceTypeProvider, localizationListener, new NavigationStack(this));

    internal void Initialize(List<UiSceneSettingsBase> settings, IDeviceTypeProvider deviceTypeProvider, ILocalizationListener? localizationListener, INavigationStack<IWindowController> navigationStack) =>
        Initialize(settings, deviceTypeProvider, localizationListener, navigationStack, Get<CanvasScalerUtil>(), Get<IBackButtonListener>());

    /// <summary>
    /// The other overloads end here. It may be called again: the previous stack and controllers are
    /// unloaded before the new ones take their place.
    /// </summary>
    internal void Initialize(
        List<UiSceneSettingsBase> settings,
        IDeviceTypeProvider deviceTypeProvider,
        ILocalizationListener? localizationListener,
        INavigationStack<IWindowController> navigationStack,
        CanvasScalerUtil? canvasScalerUtil,
        IBackButtonListener? backButtonListener)
    {
        // Has to run before the fields below are replaced, because it works on the old stack and
        // the old caches.
        Unload();
        _orientation = GetOrientation();
        // The list is kept by reference, so adding or removing settings later also changes the
        // caller's list.
        _settings = settings;
        _stack = navigationStack;
        _deviceTypeProvider = deviceTypeProvider;
        _localizationProvider = localizationListener;
        _canvasScalerUtil = canvasScalerUtil;
        _windowControllers.Clear();
        _viewTypesPerSettings.Clear();
        _windowViews.Clear();
        _backButtonListener = backButtonListener;
        // Assigned rather than added, so initialising twice with the same stack does not report a
        // closing twice.
        _stack.WindowClosed = OnWindowClosed;
        if (_backButtonListener is not null)
        {
            _backButtonListener.BackClick = EscapeStep;
        }

        IsInitialized = true;
    }

    public bool IsOpened<T>() => _stack is not null && _stack.IsOpened<T>();

    public IWindowController? GetTop() => _stack?.GetTop();

    public bool IsTopPopup() => _stack is not null && _stack.IsTopPopup();

    /// <summary>
    /// Opened runs outside Changing, so event handlers see the back-key handler already settled.
    /// The result is null, with no event, when there is no stack or the push yields nothing.
    /// </summary>
    public T? Open<T>(bool isPopup = false)
        where T : class, IWindowController => Opened(Changing(() => _stack?.Push<T>(isPopup, null)));

    public T? Open<T>(IWindowTransition? transition, bool isPopup = false)
        where T : class, IWindowController => Opened(Changing(() => _stack?.Push<T>(isPopup, transition)));

    public T? Open<T, TX>(TX value, bool isPopup = false)
        where T : class, IWindowController, IOpen<TX> => Opened(Changing(() => _stack?.Push<T, TX>(value, isPopup, null)));

    public T? Open<T, TX>(TX value, IWindowTransition? transition, bool isPopup = false)
        where T : class, IWindowController, IOpen<TX> => Opened(Changing(() => _stack?.Push<T, TX>(value, isPopup, transition)));

    /// <summary>Opens a window by its run-time type.</summary>
    public IWindowController? Open(Type type, bool isPopup = false)
    {
        // Checked up front to give a clear message, since MakeGenericMethod would reject such a
        // type for breaking the constraints of Open<T>.
        if (!typeof(IWindowController).IsAssignableFrom(type) || !type.IsClass)
        {
            throw new ArgumentException($"{Tag} {type.Name} not implements IWindowController");
        }

        try
        {
            // An exception thrown inside the opening itself arrives as TargetInvocationException,
            // so the catch below does not translate it.
            return (IWindowController?)OpenByType.MakeGenericMethod(type).Invoke(this, [isPopup]);
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException($"{Tag} something wrong with window manager", e);
        }
    }

    /// <summary>
    /// With nothing on the stack, Pop is not called and the result is null.
    /// </summary>
    public IWindowController? Back(IWindowTransition? transition = null) =>
        Opened(Changing(() => _stack?.GetTop() is null ? null : _stack.Pop(transition, true)));

    public IWindowController? Back(int count, IWindowTransition? transition = null) =>
        Opened(Changing(() => _stack?.GetTop() is null ? null : _stack.Pop(count, transition)));

    public T? BackToSelectWindow<T>(IWindowTransition? transition = null)
        where T : class, IWindowController => Opened(Changing(() => _stack?.BackToSelectedWindow<T>(transition)));

    /// <summary>
    /// Gives a bool instead of a controller and bypasses Opened, so this method raises no
    /// OpenWindow, even with withOpenPrevious.
    /// </summary>
    public bool Close<T>(bool withOpenPrevious = true)
        where T : class, IWindowController => Changing(() => _stack is not null && _stack.Close<T>(withOpenPrevious));

    public bool CloseTopmost(bool withOpenPrevious = true) => Changing(() => _stack?.Pop(null, withOpenPrevious) is not null);

    /// <summary>
    /// Clears the handler directly rather than through Changing, so it is not given back
    /// afterwards.
    /// </summary>
    public void CloseAll()
    {
        OnEscape = null;
        _stack?.CloseAll();
    }

    /// <summary>Landscape when the screen is wider than high; worked out now, not stored.</summary>
    public TalvScreenOrientation GetOrientation() => Screen.width > Screen.height ? TalvScreenOrientation.Landscape : TalvScreenOrientation.Portrait;

    public virtual bool IsTablet() => _deviceTypeProvider?.IsTablet() ?? false;

    public T? GetController<T>()
        where T : class, IWindowController => GetController(typeof(T)) as T;

    /// <summary>
    /// Returns the cached controller or makes one. A view controller is a component on its
    /// template's root; a plain controller is constructed and paired with a separate view. Failures
    /// give null and are not cached, so the next request tries again.
    /// </summary>
    public virtual IWindowController? GetController(Type type)
    {
        if (_windowControllers.TryGetValue(type, out IWindowController? cached))
        {
            return cached;
        }

        IWindowController? controller;
        IWindowView? view = null;
        if (typeof(IWindowViewController).IsAssignableFrom(type))
        {
            controller = InstantiateViewController(type);
            if (controller is null)
            {
                return null;
            }
        }
        else
        {
            // Tested first because Activator.CreateInstance would throw for such a type.
            if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            {
                EngineLog.Error($"{Tag} IWindowController: {type.Name} hasn't public parameterless constructor");
                return null;
            }

            // The instance has to exist before the view is looked up, because ViewType is read
            // from it.
            controller = (IWindowController)Activator.CreateInstance(type)!;
            Type viewType = controller.ViewType;
            // Orientations are combined as flags, so a view is reused when the one it was made
            // under shares a bit with the current one. FindView runs only if there is no such
            // view.
            WindowViewInstance? reuse = _windowViews.FirstOrDefault(v => v.Type == viewType && (v.Orientation & _orientation) != 0 && v.Instance);
            view = reuse?.Instance ?? MakeView(viewType, FindView(viewType));
            if (view is null)
            {
                return null;
            }
        }

        // Cached after Init returns, so an Init that throws leaves no entry behind. For a view
        // controller the view argument is null.
        controller.Init(this, view, _localizationProvider);
        _windowControllers[type] = controller;
        return controller;
    }

    public virtual void UnloadController(IWindowController controller)
    {
        // When the controller is not cached, FirstOrDefault gives a default pair with a null key;
        // the cleanup is skipped but the controller is still unloaded.
        Type? key = _windowControllers.FirstOrDefault(p => ReferenceEquals(p.Value, controller)).Key;
        if (key is not null)
        {
            if (controller is not IWindowViewController)
            {
                // The view is read before controller.Unload, while the controller can still be
                // asked for it. Only the list entry is dropped here; the scene object is not
                // destroyed by this method.
                SceneObject? current = controller.GetView();
                int index = _windowViews.FindIndex(v => v.Instance && v.Instance.sceneObject == current);
                if (index >= 0)
                {
                    _windowViews.RemoveAt(index);
                }
            }

            _windowControllers.Remove(key);
            string name = controller.ViewType.AssemblyQualifiedName ?? controller.ViewType.Name;
            foreach (HashSet<string> names in _viewTypesPerSettings.Values)
            {
                names.Remove(name);
            }
        }

        controller.Unload();
    }

    /// <summary>
    /// The template is looked up even when a view is cached, because its orientations decide
    /// whether that view fits. A template for Everything therefore accepts a view made in Portrait
    /// after a turn to Landscape.
    /// </summary>
    public T? GetView<T>()
        where T : AbstractWindowView
    {
        UiTemplate? template = FindView(typeof(T));
        if (template is null)
        {
            return null;
        }

        WindowViewInstance? cached = _windowViews.FirstOrDefault(v => v.Type == typeof(T) && (v.Orientation & template.Orientation) != 0 && v.Instance);
        return cached?.Instance as T ?? MakeView(typeof(T), template) as T;
    }

    /// <summary>
    /// Appended at the end, so it supplies a template only where the earlier assets have none;
    /// adding the same asset again does nothing.
    /// </summary>
    public void AddUiSceneSettings(UiSceneSettingsBase sceneSettingsBase)
    {
        if (!_settings.Contains(sceneSettingsBase))
        {
            _settings.Add(sceneSettingsBase);
        }
    }

    public void RemoveSceneSettings(UiSceneSettingsBase sceneSettingsBase)
    {
        // Taken out of the list first, so a lookup made during the unloading below cannot pick a
        // template from it.
        if (!_settings.Remove(sceneSettingsBase))
        {
            return;
        }

        if (_viewTypesPerSettings.TryGetValue(sceneSettingsBase, out HashSet<string>? names))
        {
            // Iterates over a copy because UnloadController removes entries from the dictionary.
            foreach (IWindowController controller in _windowControllers.Values.ToList())
            {
                if (names.Contains(controller.ViewType.AssemblyQualifiedName ?? controller.ViewType.Name))
                {
                    _stack?.Unload(controller);
                    UnloadController(controller);
                }
            }

            _viewTypesPerSettings.Remove(sceneSettingsBase);
        }
    }

    /// <summary>
    /// The non-short-circuiting | makes the replacement reach every asset: with results true then
    /// false, the second asset is still asked and the total stays true. Controllers already cached
    /// are left as they are.
    /// </summary>
    public bool ReplacePrefab<T>(UiTemplate template, bool isTablet) => _settings.Aggregate(false, (any, s) => s.ReplacePrefab<T>(template, isTablet) | any);

    public bool ReplaceView<T>(UiTemplate template, bool isTablet) => _settings.Aggregate(false, (any, s) => s.ReplaceView<T>(template, isTablet) | any);

    public bool ReplaceViewController<T>(UiTemplate template, bool isTablet) => _settings.Aggregate(false, (any, s) => s.ReplaceViewController<T>(template, isTablet) | any);

    /// <summary>
    /// The stack goes first, then the cached controllers with their views.
    /// </summary>
    public void Unload()
    {
        _stack?.Unload();
        foreach (IWindowController controller in _windowControllers.Values.ToList())
        {
            foreach (WindowViewInstance instance in _windowViews.Where(v => v.Type == controller.ViewType).ToList())
            {
                _windowViews.Remove(instance);
                // Of the views of this type, those the controller does not currently hold, such as
                // one made for another orientation, are destroyed here. The comparison needs
                // GetView, so it comes before controller.Unload.
                if (instance.Instance && instance.Instance.sceneObject != controller.GetView())
                {
                    Destroy(instance.Instance.sceneObject);
                }
            }

            controller.Unload();
        }

        _windowControllers.Clear();
        _viewTypesPerSettings.Clear();
    }

    /// <summary>The engine tells the manager that the canvas rectangle changed its dimensions.</summary>
    protected override void OnRectTransformDimensionsChange()
    {
        if (!IsInitialized)
        {
            return;
        }

        TalvScreenOrientation next = GetOrientation();
        // A resize that keeps the orientation stops here: 1080x1920 to 1200x1920 stays Portrait,
        // and so does a square 1000x1000, because Landscape needs a greater width.
        if (next == _orientation)
        {
            return;
        }

        // Stored before anything else, because listeners read Orientation and may look up
        // templates by it. Scaling and layout follow, and the event comes last so that handlers
        // meet the new dimensions.
        _orientation = next;
        _canvasScalerUtil?.ApplyDefaultReferenceResolution();
        if (transform is RectTransform rect)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }

        Canvas.ForceUpdateCanvases();
        OrientationChanged?.Invoke(next);
    }

    protected override void OnDestroy() => Unload();

    /// <summary>
    /// Clears the back-key handler for a window change. A change that leaves the top window on top and subscribed
    /// (a window that cannot be made or is not there, one opened again with data while on top, one closed below the
    /// top, a refused request) gives the handler back: that window is not subscribed again, so it would otherwise
    /// have lost its own back behaviour and the next back press would close it.
    /// </summary>
    private T Changing<T>(Func<T> change)
    {
        Action? escape = OnEscape;
        IWindowController? top = GetTop();
        // Cleared before the change so that a handler set by the incoming window can be told apart
        // from the old one.
        OnEscape = null;
        T result = change();
        // If A is on top and opening B fails, A is still on top and subscribed, so its handler
        // returns. If B opens, the top differs and A's handler stays dropped. A handler set during
        // the change is kept in either case.
        if (OnEscape is null && top is { IsSubscribed: true } && ReferenceEquals(GetTop(), top))
        {
            OnEscape = escape;
        }

        return result;
    }

    /// <summary>
    /// Raises this manager's event before the run-wide one and passes the controller through; null
    /// means nothing opened and raises neither.
    /// </summary>
    private T? Opened<T>(T? controller)
        where T : class, IWindowController
    {
        if (controller is not null)
        {
            OpenWindow?.Invoke(controller);
            Run.OpenWindowStatic?.Invoke(controller, this);
        }

        return controller;
    }

    /// <summary>
    /// Called by the navigation stack, so closings are reported from here rather than by the
    /// closing methods above.
    /// </summary>
    private void OnWindowClosed(IWindowController controller)
    {
        WindowClosed?.Invoke(controller);
        Run.WindowClosedStatic?.Invoke(controller, this);
    }

    /// <summary>
    /// A set handler consumes the press completely; it has to call Back itself if the window should
    /// also close.
    /// </summary>
    private void EscapeStep()
    {
        if (OnEscape is not null)
        {
            OnEscape();
            return;
        }

        Back();
    }

    /// <summary>
    /// The first asset with a template for the type, device kind and stored orientation wins, and
    /// is remembered as its source.
    /// </summary>
    private UiTemplate? FindView(Type type)
    {
        foreach (UiSceneSettingsBase settings in _settings)
        {
            UiTemplate? template = settings.GetView(type, IsTablet(), _orientation);
            if (template is not null)
            {
                Remember(settings, template);
                return template;
            }
        }

        EngineLog.Error(string.Format("{0} No prefab of type: {1} for orientation: {2}", Tag, type.Name, _orientation));
        return null;
    }

    /// <summary>
    /// No orientation takes part in this lookup, and the result is not listed in _windowViews. The
    /// first asset with a template ends the search, even if its root turns out not to be an
    /// IWindowController.
    /// </summary>
    private IWindowController? InstantiateViewController(Type type)
    {
        foreach (UiSceneSettingsBase settings in _settings)
        {
            UiTemplate? template = settings.GetViewController(type, IsTablet());
            if (template is not null)
            {
                Remember(settings, template);
                return template.Instantiate(transform) as IWindowController;
            }
        }

        EngineLog.Error($"{Tag} No prefab of type: {type.Name}");
        return null;
    }

    /// <summary>
    /// Accepts a null template, so a failed FindView can be passed straight in; a root component
    /// that is not an AbstractWindowView also gives null.
    /// </summary>
    private AbstractWindowView? MakeView(Type type, UiTemplate? template)
    {
        if (template?.Instantiate(transform) is not AbstractWindowView view)
        {
            return null;
        }

        view.Init();
        // Records the orientation at the time of making, not the template's range, and files the
        // view under the requested type so that later lookups by that type find it.
        _windowViews.Add(new WindowViewInstance(type, view, _orientation));
        return view;
    }

    private void Remember(UiSceneSettingsBase settings, UiTemplate template)
    {
        if (!_viewTypesPerSettings.TryGetValue(settings, out HashSet<string>? names))
        {
            names = new HashSet<string>();
            _viewTypesPerSettings[settings] = names;
        }

        // Falls back to the short name just as the readers of these sets do; they compare exact
        // strings, so the forms must stay alike.
        names.Add(template.Type.AssemblyQualifiedName ?? template.Type.Name);
    }

    // Handlers belong to one engine run: a second engine in the process starts with none.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    /// <summary>
    /// Holds plain delegate fields because C# lets only the declaring type raise an event, and the
    /// manager invokes these from outside.
    /// </summary>
    private sealed class RunState
    {
        public WindowEventStaticHandler? OpenWindowStatic;
        public WindowEventStaticHandler? WindowClosedStatic;
    }
}

namespace Talvonar.Ui;

/// <summary>The one way screens open, go back, close and are found.</summary>
public interface IWindowsManager
{
    event WindowEventHandler? OpenWindow;

    event WindowEventHandler? WindowClosed;

    event Action<TalvScreenOrientation>? OrientationChanged;

    TalvScreenOrientation Orientation { get; }

    /// <summary>The back key's handler while a window wants its own; cleared by every open, back and close.</summary>
    Action? OnEscape { get; set; }

    bool IsOpened<T>();

    IWindowController? GetTop();

    T? Open<T>(bool isPopup = false)
        where T : class, IWindowController;

    T? Open<T>(IWindowTransition? transition, bool isPopup = false)
        where T : class, IWindowController;

    T? Open<T, TX>(TX value, bool isPopup = false)
        where T : class, IWindowController, IOpen<TX>;

    T? Open<T, TX>(TX value, IWindowTransition? transition, bool isPopup = false)
        where T : class, IWindowController, IOpen<TX>;

    IWindowController? Back(IWindowTransition? transition = null);

    IWindowController? Back(int count, IWindowTransition? transition = null);

    T? BackToSelectWindow<T>(IWindowTransition? transition = null)
        where T : class, IWindowController;

    bool Close<T>(bool withOpenPrevious = true)
        where T : class, IWindowController;

    bool CloseTopmost(bool withOpenPrevious = true);

    T? GetView<T>()
        where T : AbstractWindowView;

    void AddUiSceneSettings(UiSceneSettingsBase sceneSettingsBase);

    void RemoveSceneSettings(UiSceneSettingsBase sceneSettingsBase);

    void Unload();
}

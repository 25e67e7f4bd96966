namespace Talvonar.Ui;

internal interface INavigationStack<TController>
    where TController : class
{
    WindowEventHandler? WindowClosed { get; set; }

    TController? GetTop();

    bool IsOpened<T>();

    bool IsTopPopup();

    T? Push<T>(bool isPopup, IWindowTransition? transition)
        where T : class, TController;

    T? Push<T, TX>(TX value, bool isPopup, IWindowTransition? transition)
        where T : class, TController;

    T? BackToSelectedWindow<T>(IWindowTransition? transition)
        where T : class, TController;

    TController? Pop(IWindowTransition? transition, bool withOpenPrevious);

    TController? Pop(int count, IWindowTransition? transition);

    bool Close<T>(bool withOpenPrevious)
        where T : class, TController;

    void CloseAll();

    void Unload(TController? controller);

    void Unload();
}

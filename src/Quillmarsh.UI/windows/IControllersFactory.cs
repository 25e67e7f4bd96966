namespace Talvonar.Ui;

/// <summary>Where the navigation stack gets and drops controllers.</summary>
internal interface IControllersFactory
{
    T? GetController<T>()
        where T : class, IWindowController;

    IWindowController? GetController(Type type);

    void UnloadController(IWindowController controller);
}

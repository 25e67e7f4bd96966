/*
 * Ties a place in the history to a controller that may be released while the entry stays, and asks
 * the stack for a new one on demand.
 */
using Hostbridge;

namespace Talvonar.Ui;

/// <summary>One entry of the window history; a one-off window's controller is remade when it comes back.</summary>
internal sealed class NavigationObject
{
    private readonly NavigationStack _stack;
    internal IWindowController? _controller;

    internal NavigationObject(NavigationStack stack, IWindowController controller, bool isPopup, IWindowTransition? transition)
    {
        _stack = stack;
        _controller = controller;
        IsPopup = isPopup;
        Transition = transition;
        // Kept apart from the controller because it must outlive it: remaking and type searches
        // both use it.
        ControllerType = controller.GetType();
    }

    public bool IsPopup { get; }

    public IWindowTransition? Transition { get; }

    public Type ControllerType { get; }

    public IWindowController? Controller => _controller;

    /// <summary>
    /// Reading this can create a controller, whereas Controller only reports the present one.
    /// </summary>
    public SceneObject? View => GetCurrentOrNew()?.GetView();

    public IWindowController? GetCurrentOrNew() => _controller ??= _stack.MakeController(ControllerType);

    public void Unload()
    {
        if (_controller is not null)
        {
            _stack.UnloadStep(_controller);
        }
    }
}

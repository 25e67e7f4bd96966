/*
 * Holds the history entries oldest first, with _top as the entry now in front. The Push methods
 * find a controller and give it to PushStep; the counted Pop and BackToSelectedWindow choose an
 * earlier entry, drop those between with CloseBetween and finish in FinishJump, which the single
 * Pop also uses unless a popup closes without a transition. Work continues in callbacks passed to
 * Hide, Show or a transition, which lower _isTransition, report closed windows through ClosedStep
 * and subscribe the newcomer. _top may be null while entries remain, after a close that does not
 * reopen the previous window.
 */
using Hostbridge;

namespace Talvonar.Ui;

/// <summary>
/// The window history of one windows manager. Every open, back and close decides here which window is
/// unsubscribed, hidden, kept visible, shown and subscribed; a window that comes on top is subscribed only
/// after its show (or the transition) completes, and a window that goes away is unsubscribed first.
/// </summary>
internal sealed class NavigationStack : INavigationStack<IWindowController>
{
    private readonly IControllersFactory _controllersFactory;
    private readonly List<NavigationObject> _list = new();
    private NavigationObject? _top;
    /// <summary>
    /// Raised when a push or a return to an earlier window starts and lowered in the callbacks that
    /// end it, so a callback that never arrives leaves the single-step Pop refusing. CloseAll and
    /// the full Unload lower it directly.
    /// </summary>
    private bool _isTransition;

    public NavigationStack(IControllersFactory controllersFactory) => _controllersFactory = controllersFactory;

    public WindowEventHandler? WindowClosed { get; set; }

    /// <summary>A window change is under way; single-step back requests are ignored meanwhile.</summary>
    public bool IsTransition => _isTransition;

    public int Count => _list.Count;

    public IWindowController? GetTop() => _top?.Controller;

    public bool IsTopPopup() => _top is not null && _top.IsPopup;

    /// <summary>
    /// Looks at live controllers, so an entry whose one-off controller was released does not count
    /// as opened.
    /// </summary>
    public bool IsOpened<T>() => _list.Any(e => e.Controller is T);

    public T? Push<T>(bool isPopup, IWindowTransition? transition)
        where T : class, IWindowController
    {
        T? controller = FindController<T>();
        return controller is null ? null : (T?)PushStep(controller, isPopup, transition);
    }

    public T? Push<T, TX>(TX value, bool isPopup, IWindowTransition? transition)
        where T : class, IWindowController
    {
        T? controller = FindController<T>();
        if (controller is null)
        {
            return null;
        }

        // A window already on top is returned as it is: no second entry is made and Open is not
        // called again.
        if (_top is not null && ReferenceEquals(_top.Controller, controller))
        {
            return controller;
        }

        // Checked before the history is touched, so the exception leaves the stack unchanged.
        if (controller is not IOpen<TX> open)
        {
            throw new InvalidOperationException("This window need to inherited from IOpen<T> class for open");
        }

        // The value goes in before PushStep, because showing the window may already need it.
        open.Open(value);
        return (T?)PushStep(controller, isPopup, transition);
    }

    /// <summary>
    /// Returns the window that comes on top, or null when the request is ignored or nothing is
    /// reopened. The returned window may still be waiting for its subscription.
    /// </summary>
    public IWindowController? Pop(IWindowTransition? transition, bool withOpenPrevious)
    {
        if (_isTransition)
        {
            return null;
        }

        // With a single entry, or when the caller wants no previous window, the top just leaves.
        // Older entries stay in the list and _top becomes null.
        if (_list.Count <= 1 || !withOpenPrevious)
        {
            NavigationObject? alone = _top;
            if (alone is not null)
            {
                if (_list.Count > 0 && _list[^1] == alone)
                {
                    _list.RemoveAt(_list.Count - 1);
                }

                // The controller is fetched before hiding, and the callback works on the captured
                // entry because _top is already null by the time a delayed hide ends.
                IWindowController? controller = alone.GetCurrentOrNew();
                controller?.Unsubscribe();
                controller?.Hide(false, true, () =>
                {
                    _isTransition = false;
                    ClosedStep(alone);
                });
            }

            _top = null;
            return null;
        }

        // After a close without reopening, _top is null and the last entry stands in for it. The
        // window to return to is the one before the old entry, or the last entry itself if the old
        // one is not at the end.
        NavigationObject old = _top ?? _list[^1];
        NavigationObject newTop = _list[^1] == old ? _list[^2] : _list[^1];
        _isTransition = true;
        // Only a popup closed without a transition takes the short path below, where the window
        // under it is shown at once while the popup is still hiding. Other cases hide first and
        // show afterwards, or run the transition.
        if (transition is not null || !old.IsPopup)
        {
            return FinishJump(old, newTop, transition);
        }

        _list.Remove(old);
        _top = newTop;
        IWindowController? next = newTop.GetCurrentOrNew();
        IWindowController? oldController = old.GetCurrentOrNew();
        next?.Show(false);
        oldController?.Unsubscribe();
        HideThen(oldController, () =>
        {
            _isTransition = false;
            ClosedStep(old);
            // Subscribed only now, so the lower window takes no input while the popup is still
            // leaving.
            next?.Subscribe();
        });
        return next;
    }

    /// <summary>
    /// Goes back several entries at once. A count below 1, a count above the list size or a history
    /// of fewer than two entries is logged and refused.
    /// </summary>
    public IWindowController? Pop(int count, IWindowTransition? transition)
    {
        if (_list.Count < count || count < 1 || _list.Count < 2)
        {
            EngineLog.Error(string.Format("[NavigationStack] Pop with count error : count in list : {0}, count : {1}", _list.Count, count));
            return null;
        }

        NavigationObject old = _top ?? _list[^1];
        IWindowController? oldController = old.Controller;
        _isTransition = true;
        // With 5 entries and a count of 2, keep is 2: index 3 is closed by CloseBetween, index 4
        // is the old top, and index 2 comes back. A count equal to the list size would give -1 and
        // is held at 0, the oldest entry.
        int keep = Math.Max(0, _list.Count - 1 - count);
        CloseBetween(keep, oldController);
        return FinishJump(old, _list[keep], transition);
    }

    public T? BackToSelectedWindow<T>(IWindowTransition? transition)
        where T : class, IWindowController
    {
        if (_top is null)
        {
            return null;
        }

        if (typeof(T).IsAssignableFrom(_top.ControllerType))
        {
            EngineLog.Error("Attempt to return to the top window");
        }

        // Searches from the newest entry and by recorded type, so a window whose one-off
        // controller was released is still found.
        int target = _list.FindLastIndex(e => typeof(T).IsAssignableFrom(e.ControllerType));
        if (target < 0)
        {
            EngineLog.Error("No window in navigation stack");
            return null;
        }

        NavigationObject old = _top;
        NavigationObject targetEntry = _list[target];
        _isTransition = true;
        CloseBetween(target, old.Controller);
        FinishJump(old, targetEntry, transition);
        // Read after FinishJump, which has remade a released controller by then.
        return targetEntry.Controller as T;
    }

    /// <summary>
    /// Closes the newest entry of the type. On the end of the list this is a normal Pop; deeper
    /// down the entry is taken out without changing _top or showing anything. Returns false only
    /// when no entry matches.
    /// </summary>
    public bool Close<T>(bool withOpenPrevious)
        where T : class, IWindowController
    {
        if (_list.Count == 0)
        {
            return false;
        }

        if (typeof(T).IsAssignableFrom(_list[^1].ControllerType))
        {
            Pop(null, withOpenPrevious);
            return true;
        }

        for (int i = _list.Count - 1; i >= 0; i--)
        {
            NavigationObject entry = _list[i];
            if (!typeof(T).IsAssignableFrom(entry.ControllerType))
            {
                continue;
            }

            _list.RemoveAt(i);
            IWindowController? controller = entry.Controller;
            // A released one-off window has nothing left to hide, so removing its entry is enough.
            if (controller is not null)
            {
                controller.Unsubscribe();
                controller.Hide(false, true, () => ClosedStep(entry));
            }

            return true;
        }

        return false;
    }

    public void CloseAll()
    {
        while (_list.Count > 0)
        {
            NavigationObject last = _list[^1];
            // Entries of the same type go together, so a window pushed twice is hidden and
            // reported closed once, and the loop always shrinks the list.
            _list.RemoveAll(e => e.ControllerType == last.ControllerType);
            IWindowController? controller = last.Controller;
            if (controller is not null)
            {
                controller.Unsubscribe();
                controller.Hide(false, false);
                ClosedStep(last);
            }
        }

        _top = null;
        _isTransition = false;
    }

    /// <summary>
    /// Removes one window for good without showing another in its place; if it was the top, _top
    /// stays null.
    /// </summary>
    public void Unload(IWindowController? controller)
    {
        if (controller is null)
        {
            return;
        }

        if (_top is not null && ReferenceEquals(_top.Controller, controller))
        {
            _list.Remove(_top);
            _top = null;
            UnloadStep(controller);
        }

        for (int i = _list.Count - 2; i >= 0; i--)
        {
            if (ReferenceEquals(_list[i].Controller, controller))
            {
                _list.RemoveAt(i);
                UnloadStep(controller);
            }
        }
    }

    public void Unload()
    {
        // Several entries can share one controller, since FindController reuses them. Comparing by
        // reference ensures each instance is unloaded once, whatever equality its class defines.
        var done = new HashSet<IWindowController>(ReferenceEqualityComparer.Instance);
        if (_top?.Controller is { } top && done.Add(top))
        {
            UnloadStep(top);
        }

        for (int i = _list.Count - 1; i >= 0; i--)
        {
            if (_list[i].Controller is { } controller && done.Add(controller))
            {
                UnloadStep(controller);
            }
        }

        _list.Clear();
        _top = null;
        _isTransition = false;
    }

    internal IWindowController? MakeController(Type type) => _controllersFactory.GetController(type);

    /// <summary>
    /// Immediate teardown that calls the controller's own Unload, unlike ClosedStep, which hands
    /// one-off controllers to the factory. WindowClosed fires last, when the controller is already
    /// unloaded.
    /// </summary>
    internal void UnloadStep(IWindowController controller)
    {
        controller.Unsubscribe();
        controller.Hide(false, false);
        controller.Unload();
        WindowClosed?.Invoke(controller);
    }

    private T? FindController<T>()
        where T : class, IWindowController
    {
        // A live controller in the history is reused before the factory is asked, oldest entry
        // first. This is how two entries come to share one controller.
        foreach (NavigationObject entry in _list)
        {
            if (entry.Controller is T found)
            {
                return found;
            }
        }

        return _controllersFactory.GetController<T>();
    }

    /// <summary>
    /// Puts the entry on top at once, then lets the visual change catch up, so GetTop already gives
    /// the new window while the old one is still leaving.
    /// </summary>
    private IWindowController PushStep(IWindowController controller, bool isPopup, IWindowTransition? transition)
    {
        var entry = new NavigationObject(this, controller, isPopup, transition);
        NavigationObject? old = _top;
        _top = entry;
        _list.Add(entry);
        _isTransition = true;
        IWindowController? oldController = old?.GetCurrentOrNew();
        if (transition is not null && oldController is not null)
        {
            oldController.Unsubscribe();
            controller.Show(false);
            RunTransition(transition, oldController, controller, () =>
            {
                _isTransition = false;
                oldController.Hide(isPopup, false);
                // A window covered by a popup is not reported closed and keeps its controller. One
                // replaced by a full window is closed, and if it is one-off its entry stays in the
                // list without a controller until someone returns to it.
                if (!isPopup)
                {
                    ClosedStep(old!);
                }

                controller.Subscribe();
            });
        }
        else if (isPopup)
        {
            if (oldController is not null)
            {
                oldController.Unsubscribe();
                oldController.Hide(true, false);
            }

            ShowStep(entry, true);
        }
        else if (oldController is not null)
        {
            oldController.Unsubscribe();
            controller.GetView()?.transform.SetAsFirstSibling();
            // The new window is shown only when the old one has finished hiding and its one-off
            // controller has been released.
            HideThen(oldController, () =>
            {
                ClosedStep(old!);
                ShowStep(entry, true);
            });
        }
        else
        {
            // With no old window a transition has nothing to run from, so asking for one merely
            // turns the show animation off.
            ShowStep(entry, transition is null);
        }

        return controller;
    }

    private void ShowStep(NavigationObject entry, bool playAnimation)
    {
        IWindowController? controller = entry.GetCurrentOrNew();
        if (controller is null)
        {
            // Nothing will call back in this case, so the flag is lowered here to keep Pop usable.
            _isTransition = false;
            return;
        }

        // A window covered by a newer one before its show ended must not take input under it.
        controller.Show(playAnimation, () =>
        {
            if (_top == entry)
            {
                _isTransition = false;
                controller.Subscribe();
            }
        });
    }

    /// <summary>
    /// Reports a window as closed and, if it is one-off, releases it. Call it after Hide, while the
    /// entry still has its controller; without one it does nothing.
    /// </summary>
    private void ClosedStep(NavigationObject entry)
    {
        IWindowController? controller = entry.Controller;
        if (controller is null)
        {
            return;
        }

        WindowClosed?.Invoke(controller);
        if (!controller.IsOneOff)
        {
            return;
        }

        foreach (NavigationObject other in _list)
        {
            // Every entry sharing the controller must let go of it, or a later return would show
            // an unloaded window instead of making a new one.
            if (ReferenceEquals(other._controller, controller))
            {
                other._controller = null;
            }
        }

        // The entry has often left the list already, so the loop above may not have reached it.
        entry._controller = null;
        _controllersFactory.UnloadController(controller);
    }

    private static void HideThen(IWindowController? controller, Action done)
    {
        if (controller is null)
        {
            // Runs the continuation at once, so callers must have their state ready before
            // calling.
            done();
            return;
        }

        controller.Hide(false, true, done);
    }

    private static void RunTransition(IWindowTransition transition, IWindowController from, IWindowController to, Action done)
    {
        SceneObject? oldView = from.GetView();
        SceneObject? newView = to.GetView();
        // A missing view skips the visual part but still finishes the change; otherwise
        // _isTransition would stay raised and the new window unsubscribed.
        if (oldView is null || newView is null)
        {
            done();
            return;
        }

        transition.Transition(oldView, newView, done);
    }

    /// <summary>Closes at once every entry above <paramref name="keep"/> and below the top.</summary>
    private void CloseBetween(int keep, IWindowController? topController)
    {
        // Starts below the last entry and runs downwards, so removals do not shift the indices
        // still to come. With 6 entries and keep 2, indices 4 and 3 go, leaving the kept entry at
        // 2 and the old top at 3.
        for (int i = _list.Count - 2; i > keep; i--)
        {
            NavigationObject entry = _list[i];
            IWindowController? controller = entry.Controller;
            // An entry sharing the top's controller is only removed, because FinishJump hides and
            // reports that controller itself.
            if (controller is not null && !ReferenceEquals(controller, topController))
            {
                controller.Unsubscribe();
                controller.Hide(false, false);
                ClosedStep(entry);
            }

            _list.RemoveAt(i);
        }
    }

    /// <summary>The old top goes away and the kept entry comes on top, with the transition or the animations.</summary>
    private IWindowController? FinishJump(NavigationObject old, NavigationObject target, IWindowTransition? transition)
    {
        _top = target;
        // Both controllers are fetched before anything is hidden; a one-off target is remade here.
        IWindowController? next = target.GetCurrentOrNew();
        IWindowController? oldController = old.GetCurrentOrNew();
        if (old != target)
        {
            _list.Remove(old);
        }

        oldController?.Unsubscribe();
        if (transition is not null && oldController is not null && next is not null)
        {
            next.Show(false);
            RunTransition(transition, oldController, next, () =>
            {
                _isTransition = false;
                oldController.Hide(false, false);
                // The old window is reported and released before the new one is subscribed, in the
                // transition as in the plain path.
                ClosedStep(old);
                next.Subscribe();
            });
        }
        else
        {
            HideThen(oldController, () =>
            {
                ClosedStep(old);
                ShowStep(target, true);
            });
        }

        return next;
    }
}

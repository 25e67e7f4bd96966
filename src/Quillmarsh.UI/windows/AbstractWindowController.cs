/*
 * Joins a window's logic to its replaceable view. Init must come first, as it supplies the
 * manager, localization and view; showing and hiding then go through WindowShowSteps, which is
 * given this class's hooks as callbacks. Subscribe and Unsubscribe pair up through a flag, and
 * Unload acts once. On an orientation change OrientationStep may replace _view, moving the
 * subscription and finalize callback to the new view. Without a view, the properties fall back to
 * defaults and the base OnShow and OnHide complete at once.
 */
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>
/// A window whose logic lives in a plain object driving a separate view <typeparamref name="T"/>; the
/// manager may swap the view for another template when the screen turns.
/// </summary>
public abstract class AbstractWindowController<T> : IWindowController
    where T : AbstractWindowView
{
    private static readonly Vector3 Mirrored = new(-1f, 1f, 1f);

    protected T? _view;
    protected IWindowsManager? _manager;
    protected ILocalizationListener? _localization;
    private bool _isSubscribed;
    private MultiTouchRule _multiTouch;
    private bool _unloaded;
    private WindowShowSteps? _steps;

    public TalvUiMultiTouch MultiTouch => _view?.MultiTouch ?? TalvUiMultiTouch.Ignore;

    public bool IsStatusBar => _view is not null && _view.IsStatusBar;

    public StatusBarStyle StatusBar => _view?.StatusBar ?? StatusBarStyle.Default;

    public bool IsSubscribed => _isSubscribed;

    public bool IsShown => Steps.IsShown;

    public bool IsOneOff => _view is not null && _view.IsOneOff;

    public SafeAreaBase? SafeArea => _view?.SafeArea;

    public TalvScreenOrientation Orientation => _view?.Orientation ?? TalvScreenOrientation.Nothing;

    public TalvScreenOrientation ActualWindowOrientation => Steps.Orientation;

    public IWindowTransition? DefaultOpenTransaction { get; set; }

    public IWindowTransition? DefaultCloseTransaction { get; set; }

    public abstract string ScreenId { get; }

    public virtual Type ViewType => typeof(T);

    protected T? View => _view;

    /// <summary>
    /// Created on first use, so IsShown and ActualWindowOrientation can be read before Init.
    /// </summary>
    private WindowShowSteps Steps => _steps ??= new WindowShowSteps(OrientationStep, ApplyLocalization);

    public void Init(IWindowsManager manager, IWindowView? view, ILocalizationListener? localization)
    {
        _manager = manager;
        _localization = localization;
        // A view of another type becomes null here, and the controller then runs without one.
        _view = view as T;
        _view?.SetFinalizeCallback(OnFinalize);
        Steps.Init(manager, localization);
        // OnInit comes last so that overrides find the fields and Steps already set up.
        OnInit();
    }

    public SceneObject? GetView() => _view is null ? null : _view.sceneObject;

    public void Subscribe()
    {
        if (_isSubscribed)
        {
            return;
        }

        // The controller subscribes before its view and unsubscribes after it, so its own handlers
        // are in place for as long as the view's are.
        OnSubscribe();
        _view?.Subscribe();
        _isSubscribed = true;
        _multiTouch.Take(MultiTouch);
    }

    public void Unsubscribe()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _view?.Unsubscribe();
        OnUnsubscribe();
        _isSubscribed = false;
        // Release reads the setting from the current view, so Unsubscribe has to run before _view
        // is replaced.
        _multiTouch.Release(MultiTouch);
    }

    public void Show(bool playAnimation, Action? onComplete = null)
    {
        // Localization is applied first so that the view is already mirrored when its animation
        // starts. An OnShow override must invoke its callback, since AfterShow and then the
        // caller's onComplete hang on it here.
        Steps.Show(() =>
        {
            if (_localization is not null)
            {
                ApplyLocalization(_localization.GetLanguageCode());
            }

            OnShow(playAnimation, () =>
            {
                AfterShow();
                onComplete?.Invoke();
            });
        }, AfterShow, onComplete);
    }

    public void Hide(bool beforePopup, bool playAnimation, Action? onComplete = null)
    {
        // An OnHide override has to call done, which is how it reports that hiding has finished.
        Steps.Hide(beforePopup, done => OnHide(playAnimation, done), AfterHide, onComplete);
    }

    public void Unload()
    {
        if (_unloaded)
        {
            return;
        }

        // Setting the flag before the hooks makes a nested Unload call from within them return at
        // once.
        _unloaded = true;
        OnUnload();
        _view?.Unload();
    }

    protected virtual void AfterShow()
    {
    }

    protected virtual void AfterHide()
    {
    }

    protected virtual void OnUnload()
    {
    }

    /// <summary>Mirrors the whole view for a right-to-left language, then tells the window.</summary>
    protected virtual void ApplyLocalization(string? languageCode)
    {
        if (_view is not null && _localization is not null)
        {
            // This replaces the view root's whole local scale, so a scale set there by other code
            // is lost on each call.
            _view.transform.localScale = _localization.IsArabic() ? Mirrored : Vector3.one;
        }

        OnLanguageChanged(languageCode);
    }

    protected abstract void OnSubscribe();

    protected virtual void OnInit()
    {
    }

    protected virtual void OnUnsubscribe()
    {
    }

    protected virtual void OnLanguageChanged(string? langCode)
    {
    }

    protected virtual void OnShow(bool playAnimation, Action? onComplete)
    {
        // Completing at once keeps a caller that waits for onComplete from hanging when there is
        // no view.
        if (_view is null)
        {
            onComplete?.Invoke();
            return;
        }

        _view.Show(playAnimation, onComplete);
    }

    protected virtual void OnOrientationChanged(TalvScreenOrientation orientation)
    {
    }

    protected virtual void OnViewChange(T? oldView, T newView)
    {
    }

    protected virtual void OnHide(bool playAnimation, Action? onComplete)
    {
        if (_view is null)
        {
            onComplete?.Invoke();
            return;
        }

        _view.Hide(playAnimation, onComplete);
    }

    protected virtual void OnFinalize()
    {
    }

    private void OrientationStep(TalvScreenOrientation orientation)
    {
        if (_manager is null)
        {
            return;
        }

        Steps.TakeOrientation();
        // Runs before the view lookup, so overrides still see the old view in _view.
        OnOrientationChanged(orientation);
        T? next = _manager.GetView<T>();
        if (next is null || next == _view)
        {
            // Without a template for the new orientation the window keeps the view it has.
            _view?.OnOrientationChanged(orientation);
            return;
        }

        T? old = _view;
        // Both views are at hand here, before the old one is unsubscribed and hidden, so an
        // override can carry state across.
        OnViewChange(old, next);
        // Unsubscribe clears the flag, so its value is saved to decide whether the new view gets
        // subscribed.
        bool wasSubscribed = _isSubscribed;
        Unsubscribe();
        // The hide must precede the assignment of _view, or it would act on the new view and leave
        // the old one showing.
        Hide(false, false);
        _view = next;
        _view.SetFinalizeCallback(OnFinalize);
        // Detaching the old view keeps it from calling OnFinalize on a controller that now works
        // with another view.
        old?.SetFinalizeCallback(null);
        // The sibling index is saved and restored around Show, so the swap keeps the new view's
        // place among its siblings even if showing moves it.
        int place = next.transform.GetSiblingIndex();
        Show(false);
        next.transform.SetSiblingIndex(place);
        if (wasSubscribed)
        {
            Subscribe();
        }

        // The new view hears of the orientation last, once it is shown and any subscription is
        // restored.
        next.OnOrientationChanged(orientation);
    }
}

using Hostbridge;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>A window that is controller and view in one scene component, made from one template.</summary>
public abstract class AbstractWindowViewController : SceneBehaviour, IWindowController, IWindowViewController
{
    private static readonly Vector3 Mirrored = new(-1f, 1f, 1f);

    protected IWindowsManager? _manager;
    protected ILocalizationListener? _localization;
    private CanvasRaycaster? _raycaster;
    private MultiTouchRule _multiTouch;
    private bool _unloaded;
    private WindowShowSteps? _steps;

    public TalvUiMultiTouch MultiTouch { get; set; }

    public bool IsStatusBar { get; set; }

    public StatusBarStyle StatusBar { get; set; }

    public bool IsOneOff { get; set; }

    public SafeAreaBase? SafeArea { get; set; }

    public bool IsSubscribed { get; private set; }

    public bool IsShown => Steps.IsShown;

    public IWindowTransition? DefaultOpenTransaction { get; set; }

    public IWindowTransition? DefaultCloseTransaction { get; set; }

    public Type ViewType => GetType();

    public TalvScreenOrientation ActualWindowOrientation => Steps.Orientation;

    public IShowAnimation? ShowAnimation { get; private set; }

    public IHideAnimation? HideAnimation { get; private set; }

    public abstract string ScreenId { get; }

    private WindowShowSteps Steps => _steps ??= new WindowShowSteps(OnOrientationChanged, ApplyLocalization);

    public void Init(IWindowsManager manager, IWindowView? view, ILocalizationListener? localization)
    {
        _manager = manager;
        _localization = localization;
        InitShowHideAnimations();
        _raycaster = Get<CanvasRaycaster>();
        Steps.Init(manager, localization);
        OnInit();
    }

    public SceneObject? GetView() => this ? sceneObject : null;

    public void Subscribe()
    {
        if (IsSubscribed)
        {
            return;
        }

        if (_raycaster is not null)
        {
            _raycaster.enabled = true;
        }

        OnSubscribe();
        IsSubscribed = true;
        _multiTouch.Take(MultiTouch);
    }

    public void Unsubscribe()
    {
        if (!IsSubscribed)
        {
            return;
        }

        if (_raycaster is not null)
        {
            _raycaster.enabled = false;
        }

        OnUnsubscribe();
        IsSubscribed = false;
        _multiTouch.Release(MultiTouch);
    }

    public void Show(bool playAnimation, Action? onComplete = null)
    {
        Steps.Show(() => WindowShowSteps.Play(SafeArea, ShowAnimation, playAnimation, ShowLogic, ShownSteps, onComplete), AfterShow, onComplete);
    }

    public void Hide(bool beforePopup, bool playAnimation, Action? onComplete = null)
    {
        Steps.Hide(beforePopup, done => WindowShowSteps.Play(HideAnimation, playAnimation, HideLogic, done), AfterHide, onComplete);
    }

    public void Unload()
    {
        if (_unloaded)
        {
            return;
        }

        _unloaded = true;
        OnUnload();
        Destroy(sceneObject);
    }

    protected virtual void InitShowHideAnimations()
    {
        ShowAnimation = Get<IShowAnimation>();
        HideAnimation = Get<IHideAnimation>();
    }

    protected virtual void OnInit()
    {
    }

    /// <summary>Mirrors the whole window for a right-to-left language.</summary>
    protected virtual void ApplyLocalization(string? languageCode)
    {
        if (_localization is not null)
        {
            transform.localScale = _localization.IsArabic() ? Mirrored : Vector3.one;
        }
    }

    protected virtual void AfterShow()
    {
    }

    protected virtual void OnOrientationChanged(TalvScreenOrientation obj)
    {
        Steps.TakeOrientation();
        SafeArea?.OnRotate(obj);
    }

    protected virtual void AfterHide()
    {
    }

    protected virtual void OnUnload()
    {
    }

    protected virtual void OnSubscribe()
    {
    }

    protected virtual void OnUnsubscribe()
    {
    }

    protected virtual void ShowLogic(Action? onComplete)
    {
        sceneObject.SetActive(true);
        transform.SetAsLastSibling();
        onComplete?.Invoke();
    }

    protected virtual void HideLogic(Action? onComplete)
    {
        sceneObject.SetActive(false);
        onComplete?.Invoke();
    }

    protected override void OnDestroy() => _steps?.StopLanguage();

    private void ShownSteps()
    {
        if (_localization is not null)
        {
            ApplyLocalization(_localization.GetLanguageCode());
        }

        AfterShow();
    }
}

using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>
/// The scene side of a controller-with-view window. Its template sets the flags; <see cref="Init"/> takes
/// the canvas group, animations and raycaster found on the same object.
/// </summary>
public abstract class AbstractWindowView : SceneBehaviour, IWindowView
{
    private Action? _finalizeCallback;
    private CanvasGroup? _canvasGroup;
    private CanvasRaycaster? _raycaster;
    private Transform? _parent;

    public bool IsStatusBar { get; set; }

    public StatusBarStyle StatusBar { get; set; }

    public bool IsOneOff { get; set; }

    public TalvUiMultiTouch MultiTouch { get; set; }

    public TalvScreenOrientation Orientation { get; set; } = TalvScreenOrientation.Everything;

    public SafeAreaBase? SafeArea { get; set; }

    public IShowAnimation? ShowAnimation { get; private set; }

    public IHideAnimation? HideAnimation { get; private set; }

    public virtual void Init()
    {
        _canvasGroup = Get<CanvasGroup>();
        ShowAnimation = Get<IShowAnimation>();
        HideAnimation = Get<IHideAnimation>();
        _raycaster = Get<CanvasRaycaster>();
        _parent = transform.parent;
    }

    public void Show(bool playAnimation, Action? onComplete = null) =>
        WindowShowSteps.Play(SafeArea, ShowAnimation, playAnimation, ShowLogic, null, onComplete);

    public void Hide(bool playAnimation, Action? onComplete = null) =>
        WindowShowSteps.Play(HideAnimation, playAnimation, HideLogic, onComplete);

    public void Subscribe()
    {
        if (_raycaster is not null)
        {
            _raycaster.enabled = true;
        }
    }

    public void Unsubscribe()
    {
        if (_raycaster is not null)
        {
            _raycaster.enabled = false;
        }

        OnUnsubscribe();
    }

    public void SetFinalizeCallback(Action? callback) => _finalizeCallback = callback;

    public void Unload()
    {
        OnUnload();
        Destroy(sceneObject);
    }

    public virtual void OnOrientationChanged(TalvScreenOrientation obj) => SafeArea?.OnRotate(obj);

    protected abstract void OnUnsubscribe();

    protected virtual void OnUnload()
    {
    }

    protected override void OnDestroy()
    {
        Action? callback = _finalizeCallback;
        _finalizeCallback = null;
        callback?.Invoke();
    }

    protected virtual void ShowLogic(Action? onComplete)
    {
        SetOnScreen(true);
        if (_parent is not null && transform.parent == _parent)
        {
            transform.SetAsLastSibling();
        }

        onComplete?.Invoke();
    }

    protected virtual void HideLogic(Action? onComplete)
    {
        SetOnScreen(false);
        onComplete?.Invoke();
    }

    // A view with a canvas group stays active while hidden, only clear and deaf to the pointer.
    private void SetOnScreen(bool shown)
    {
        if (_canvasGroup is null)
        {
            sceneObject.SetActive(shown);
            return;
        }

        _canvasGroup.alpha = shown ? 1f : 0f;
        _canvasGroup.interactable = shown;
        _canvasGroup.blocksRaycasts = shown;
    }
}

using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// A menu block that a feature module fills, shows and hides by its own state. Which state to show is the
/// derived banner's choice in <see cref="UpdateBannerState"/>, called whenever the banner is shown.
/// </summary>
public abstract class BaseBanner<T> : SceneBehaviour
    where T : Component
{
    private BannerState _state;
    private IBannerAnimation? _animation;
    private bool _isSubscribed;
    private bool _isShown;

    /// <summary>The object shown and hidden; the banner's own object when not set.</summary>
    public SceneObject? RootBannerObject { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public T? BannerView { get; set; }

    public SceneObject GetRoot => RootBannerObject ? RootBannerObject! : sceneObject;

    public CanvasGroup? GetCanvasGroup => CanvasGroup;

    public BannerState State => _state;

    public bool IsShown => _isShown;

    public bool IsSubscribed => _isSubscribed;

    protected IBannerAnimation? Animation => _animation;

    protected virtual bool CanSubscribe => !_isSubscribed;

    public void Initialize(IBannerAnimation? bannerAnimation = null)
    {
        if (!RootBannerObject)
        {
            RootBannerObject = sceneObject;
        }

        _animation = bannerAnimation ?? new DefaultBannerAnimation(GetRoot, GetCanvasGroup);
        OnInitialize();
    }

    public void Subscribe()
    {
        if (CanSubscribe)
        {
            _isSubscribed = true;
            OnSubscribe();
        }
    }

    public void Unsubscribe()
    {
        if (_isSubscribed)
        {
            _isSubscribed = false;
            OnUnsubscribe();
        }
    }

    public void Show()
    {
        _isShown = true;
        OnShow();
    }

    public void Hide()
    {
        _isShown = false;
        _animation?.DoFinalize();
        if (BannerView)
        {
            SetBannerState(BannerState.Hidden, false, null);
        }
        else
        {
            _state = BannerState.Hidden;
        }
    }

    protected virtual void OnStateUpdated()
    {
    }

    protected virtual void OnShow() => UpdateBannerState();

    protected abstract void OnInitialize();

    protected abstract void OnBecomeVisible();

    protected abstract void OnSubscribe();

    protected abstract void OnUnsubscribe();

    protected abstract void OnFocused();

    protected abstract void UpdateBannerState();

    /// <summary>Moves to a state; the same state again does nothing and never calls the callback.</summary>
    protected void SetBannerState(BannerState state, bool animated, Action? callback)
    {
        if (state == _state)
        {
            return;
        }

        // None is where a banner starts, never a state to move to.
        if (state is not (BannerState.Hidden or BannerState.Active or BannerState.ActiveStub or BannerState.Loading))
        {
            throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }

        _state = state;
        switch (state)
        {
            case BannerState.Hidden:
                AnimateHide(animated, callback);
                break;
            case BannerState.Active or BannerState.ActiveStub:
                AnimateShow(animated, callback);
                break;
        }

        OnStateUpdated();
    }

    protected void AnimateShow(bool animated, Action? callback) => _animation?.Show(animated, callback);

    protected void AnimateHide(bool animated, Action? callback) => _animation?.Hide(animated, callback);

    protected override void OnEnable()
    {
        if (_isShown)
        {
            OnBecomeVisible();
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _isSubscribed)
        {
            OnFocused();
        }
    }
}

/*
 * Connects the window's controls to the callbacks of its controller and handles what showing and
 * hiding involve. ShowLogic sets the drawing order and loads the pictures before the base show;
 * HideLogic runs the base hide, then releases the pictures and tells the UI controller that the
 * screen is closed. Init must run first, since both use the controller it fetches.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The calibration window's view, also the base of the leaderboards views: back, help and play buttons,
/// the description, and the window canvas that takes the module's drawing order.
/// </summary>
internal class TournamentsCalibrationScreenView : AbstractWindowView
{
    public Canvas? _windowCanvas;
    public Button? _backBtn;
    public Button? _helpBtn;
    public GlyphmeshText? _description;
    public Button? _actionBtn;
    public RectTransform? _actionBtnRect;

    /// <summary>Pictures loaded only while the window is shown.</summary>
    public List<LazyImageSetterController> _lazySetters = [];

    protected TournamentsController? _controller;

    public override void Init()
    {
        base.Init();
        _controller = TournamentsController.Instance;
    }

    public virtual void Subscribe(Action onBack, Action onInfo, Action<RectTransform?> onPlay)
    {
        _backBtn?.onClick.AddListener(onBack);
        _helpBtn?.onClick.AddListener(onInfo);
        // The lambda reads the rectangle at the moment of the click. It is not kept anywhere, so
        // it can't be removed singly, only by clearing the button's listeners.
        _actionBtn?.onClick.AddListener(() => onPlay(_actionBtnRect));
    }

    public void SetDescription(string richText)
    {
        if (_description is not null)
        {
            _description.richText = true;
            _description.text = richText;
        }
    }

    /// <summary>
    /// Clears the buttons completely, so a later Subscribe doesn't make one click fire twice.
    /// Listeners added from elsewhere go too.
    /// </summary>
    protected override void OnUnsubscribe()
    {
        _backBtn?.onClick.RemoveAllListeners();
        _helpBtn?.onClick.RemoveAllListeners();
        _actionBtn?.onClick.RemoveAllListeners();
    }

    protected override void ShowLogic(Action? onComplete)
    {
        // A negative order means no override, and so does a missing controller or provider through
        // the -1. Zero is a real order and is applied.
        int order = _controller?.AppInfoProvider?.Settings.ScreenSortingOrder ?? -1;
        if (_windowCanvas is not null)
        {
            _windowCanvas.overrideSorting = order >= 0;
            if (order >= 0)
            {
                _windowCanvas.sortingOrder = order;
            }
        }

        foreach (LazyImageSetterController setter in _lazySetters)
        {
            setter.Show();
        }

        base.ShowLogic(onComplete);
    }

    protected override void HideLogic(Action? onComplete)
    {
        base.HideLogic(onComplete);
        foreach (LazyImageSetterController setter in _lazySetters)
        {
            setter.Hide();
        }

        // Placed here and not in the back handler, so it runs whichever way the window was hidden.
        _controller?.UiController?.CloseTournamentsScreen();
    }
}

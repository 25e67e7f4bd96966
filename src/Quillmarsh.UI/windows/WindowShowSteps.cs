using Talvonar.Localization;
using Talvonar.Ui.Utils;

namespace Talvonar.Ui;

/// <summary>
/// What every window does when it is shown and hidden, whether its view is its own or a separate one: it listens
/// to language changes and screen turns only while shown, catches up on a turn it missed while hidden, and plays
/// its animation around the step that puts it on screen or takes it off.
/// </summary>
internal sealed class WindowShowSteps(Action<TalvScreenOrientation> onTurn, LocalizationChangedDelegate onLanguage)
{
    private IWindowsManager? _manager;
    private ILocalizationListener? _localization;
    private bool _isLanguageSubscribed;

    public bool IsShown { get; private set; }

    /// <summary>The screen orientation the window was last laid out for.</summary>
    public TalvScreenOrientation Orientation { get; private set; }

    public void Init(IWindowsManager manager, ILocalizationListener? localization)
    {
        _manager = manager;
        _localization = localization;
        Orientation = manager.Orientation;
    }

    /// <summary>
    /// Starts listening and runs <paramref name="show"/>, then catches up on a turn; a window shown already only
    /// runs <paramref name="onComplete"/> and <paramref name="afterShow"/>.
    /// </summary>
    public void Show(Action show, Action afterShow, Action? onComplete)
    {
        if (IsShown)
        {
            onComplete?.Invoke();
            afterShow();
            return;
        }

        Listen();
        show();
        CatchUpTurn();
    }

    /// <summary>
    /// Stops listening and runs <paramref name="hide"/> with the step that ends it (<paramref name="afterHide"/>,
    /// then <paramref name="onComplete"/>); with nothing to hide (not shown, or only covered by a popup) runs that step at once.
    /// </summary>
    public void Hide(bool beforePopup, Action<Action> hide, Action afterHide, Action? onComplete)
    {
        Action done = () =>
        {
            afterHide();
            onComplete?.Invoke();
        };
        if (beforePopup || !IsShown)
        {
            done();
            return;
        }

        IsShown = false;
        StopLanguage();
        if (_manager is not null)
        {
            _manager.OrientationChanged -= onTurn;
        }

        hide(done);
    }

    public void TakeOrientation()
    {
        if (_manager is not null)
        {
            Orientation = _manager.Orientation;
        }
    }

    public void StopLanguage()
    {
        if (_isLanguageSubscribed && _localization is not null)
        {
            _localization.LocalizationChanged -= onLanguage;
        }

        _isLanguageSubscribed = false;
    }

    private void Listen()
    {
        IsShown = true;
        if (_localization is not null && !_isLanguageSubscribed)
        {
            _localization.LocalizationChanged += onLanguage;
            _isLanguageSubscribed = true;
        }

        if (_manager is not null)
        {
            _manager.OrientationChanged += onTurn;
        }
    }

    /// <summary>The screen may have turned while the window was hidden.</summary>
    private void CatchUpTurn()
    {
        if (_manager is not null && Orientation != _manager.Orientation)
        {
            Orientation = _manager.Orientation;
            onTurn(Orientation);
        }
    }

    /// <summary>
    /// Applies the safe area, then puts the window on screen through <paramref name="showLogic"/>, under the show
    /// animation when one plays; <paramref name="shown"/> runs once it is on screen, before <paramref name="onComplete"/>.
    /// </summary>
    public static void Play(SafeAreaBase? safeArea, IShowAnimation? animation, bool playAnimation, Action<Action?> showLogic, Action? shown, Action? onComplete)
    {
        if (safeArea is not null && !safeArea.IsApplied)
        {
            safeArea.Apply();
        }

        if (playAnimation && animation is not null)
        {
            animation.PlayShow(() => showLogic(shown), onComplete);
        }
        else
        {
            showLogic(Then(shown, onComplete));
        }
    }

    /// <summary>Takes the window off screen through <paramref name="hideLogic"/>, after the hide animation when one plays.</summary>
    public static void Play(IHideAnimation? animation, bool playAnimation, Action<Action?> hideLogic, Action? onComplete)
    {
        if (playAnimation && animation is not null)
        {
            animation.PlayHide(() => hideLogic(null), onComplete);
        }
        else
        {
            hideLogic(onComplete);
        }
    }

    private static Action? Then(Action? first, Action? second) => first is null ? second : second is null ? first : () =>
    {
        first();
        second();
    };
}

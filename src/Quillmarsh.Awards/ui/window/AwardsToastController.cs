/*
 * Turns the manager's picture-load failures into a single toast. OnShowScreen resets the state and
 * starts listening; the first failure of a listed award kind ends the listening and either shows
 * the toast or, before Subscribe, leaves a request that Subscribe fulfils. Showing starts a hide
 * routine on the host, which a click or the closing of the screen cancels. The settings object is
 * created per opening and its texts are filled in just before the toast plays.
 */
using Hostbridge;
using Talvonar.Ui;

namespace Talvonar.Awards.UI;

/// <summary>
/// The window's picture-failure toast: at most one per opening, for the kinds of award the player has seen
/// a tab of; owed until the window subscribes; hidden after 5 s of real time.
/// </summary>
internal sealed class AwardsToastController(AwardsManager manager, ToastController? toast, SceneBehaviour host)
{
    private const float HideAfterSeconds = 5f;

    private readonly List<AwardType> _awardTypes = new(2);
    private Coroutine? _hide;
    private bool _isSubscribed;
    private bool _isRequested;
    private bool _listening;
    private ToastControllerSettings? _toastSettings;

    public IReadOnlyList<AwardType> AwardTypes => _awardTypes;

    public void OnShowScreen()
    {
        _awardTypes.Clear();
        _isSubscribed = false;
        _isRequested = false;
        KillHide();
        // The palette has to be configured by now, as the colours are read once here and kept for
        // this opening. The two texts stay empty until Show.
        _toastSettings = new ToastControllerSettings("", "", OnClick, Palette.Get("awards_toast_bg"), Palette.Get("awards_toast_icon_bg"),
            Palette.Get("awards_toast_icon"), Palette.Get("awards_toast_title"), Palette.Get("awards_toast_description"),
            Palette.Get("awards_toast_btn_bg"), Palette.Get("awards_toast_btn_icon"));
        toast?.OnInit(_toastSettings);
        Listen(true);
    }

    public void Subscribe()
    {
        toast?.OnSubscribe();
        _isSubscribed = true;
        if (_isRequested)
        {
            _isRequested = false;
            Show();
        }
    }

    public void Unsubscribe()
    {
        Listen(false);
        toast?.OnUnsubscribe();
        _isSubscribed = false;
    }

    /// <summary>
    /// Replaces the list, while AddAwardType extends it: the first fits a completed tab change, the
    /// second a tab that comes into view beside the current one.
    /// </summary>
    public void SetAwardType(AwardType kind)
    {
        _awardTypes.Clear();
        _awardTypes.Add(kind);
    }

    public void AddAwardType(AwardType kind)
    {
        if (!_awardTypes.Contains(kind))
        {
            _awardTypes.Add(kind);
        }
    }

    public void OnHideScreen(bool animated)
    {
        KillHide();
        toast?.PlayHide(null, animated);
    }

    private void OnAwardLoadFail(AwardType kind, uint awardId)
    {
        // A failure of an unlisted kind returns before the listening stops, so it does not use up
        // the opening's one toast.
        if (!_awardTypes.Contains(kind))
        {
            return;
        }

        // Ending the listening here is what limits the toast to one; only OnShowScreen starts it
        // again.
        Listen(false);
        if (_isSubscribed)
        {
            Show();
        }
        else
        {
            _isRequested = true;
        }
    }

    private void Show()
    {
        if (_toastSettings is null)
        {
            return;
        }

        // Writes into the same settings object that OnInit received, so it must run before
        // PlayShow.
        manager.ConfigureToastTexts(_toastSettings, out int toastType);
        Analytics.ToastShow((Analytics.ToastType)toastType);
        toast?.PlayShow(null, true);
        KillHide();
        _hide = host.StartRoutine(HideLater());
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(HideAfterSeconds);
        // The routine is ending by itself, so the handle is dropped and KillHide will not try to
        // stop it.
        _hide = null;
        toast?.PlayHide(null, true);
    }

    private void OnClick()
    {
        KillHide();
        manager.Sounds.SoundRequest(AwardsSoundPlacements.click);
        toast?.PlayHide(null, true);
    }

    private void KillHide()
    {
        if (_hide is not null)
        {
            host.StopRoutine(_hide);
            _hide = null;
        }
    }

    private void Listen(bool on)
    {
        // The flag keeps the handler attached at most once, however often either state is
        // requested.
        if (on && !_listening)
        {
            manager.AwardLoadFail += OnAwardLoadFail;
        }
        else if (!on && _listening)
        {
            manager.AwardLoadFail -= OnAwardLoadFail;
        }

        _listening = on;
    }
}

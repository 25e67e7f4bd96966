/*
 * Hosts the popup content inside a window and passes the window's events on to it. Open must come
 * before the show, because it gives the content its data. The escape key takes a path of its own
 * through OnBackButton, which skips and goes back without the content's close click and its sound.
 */
using Talvonar.Ui;

namespace Talvonar.PrivacyNotification;

/// <summary>The notice's popup window; its back key counts as skipped.</summary>
public sealed class PrivacyNotificationPopupVc : AbstractWindowViewController, IOpen<PrivacyNotificationData>
{
    public const string Id = "notification";

    public PrivacyNotificationPopupContent? _content;

    private PrivacyNotificationData? _data;

    public override string ScreenId => Id;

    public void Open(PrivacyNotificationData value)
    {
        // The data is rebuilt around this window's own manager, whose canvas decides the camera
        // for link clicks.
        _content?.OnInit(new PrivacyNotificationData(value.Manager, value.BackAction, _manager));
        _data = value;
    }

    protected override void ShowLogic(Action? onComplete)
    {
        // The content is shown first, which reports the impression before the window's own show
        // begins; the texts wait for its completion.
        _content?.ShowLogic();
        base.ShowLogic(() =>
        {
            onComplete?.Invoke();
            _content?.AfterShow();
        });
    }

    protected override void OnSubscribe()
    {
        if (_manager is not null)
        {
            // Assigned rather than added, so it replaces an earlier handler; OnUnsubscribe sets it
            // to null.
            _manager.OnEscape = OnBackButton;
        }

        _content?.OnSubscribe();
    }

    protected override void OnUnsubscribe()
    {
        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }

        _content?.OnUnsubscribe();
    }

    // The content shapes its Arabic texts and mirrors its icon itself; mirroring the window would turn them back.
    protected override void ApplyLocalization(string? languageCode)
    {
    }

    protected override void OnOrientationChanged(TalvScreenOrientation obj)
    {
        base.OnOrientationChanged(obj);
        _content?.UpdateLayout();
    }

    protected override void OnUnload()
    {
        _content?.OnUnload();
        base.OnUnload();
    }

    private void OnBackButton()
    {
        // The skip is reported before BackAction takes the window back.
        _data?.Manager.SkipClick();
        _data?.BackAction?.Invoke();
    }
}

namespace Talvonar.Wrappers;

/// <summary>The consent plugin's pending-change message: 0 a notification, 1 a popup, anything else nothing.</summary>
internal sealed class TlPrivacyPendingChange
{
    public int needToShow;

    public static TlPrivacyState ToState(int needToShow) => needToShow switch
    {
        0 => TlPrivacyState.Notification,
        1 => TlPrivacyState.Popup,
        _ => TlPrivacyState.None,
    };
}

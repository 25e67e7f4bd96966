namespace Quillmarsh;

/// <summary>The two-button alert's open data: its kind, the top button's action and the bottom button's.</summary>
public sealed class FewButtonAlertOpenData
{
    public FewButtonAlertOpenData(FewButtonAlertPopupType type, Action topClick, Action botClick)
    {
        PopupType = type;
        TopButtonClick = topClick;
        BotButtonClick = botClick;
    }

    public FewButtonAlertPopupType PopupType { get; }

    public Action TopButtonClick { get; }

    /// <summary>Runs once the bottom button has closed the alert.</summary>
    public Action BotButtonClick { get; }
}

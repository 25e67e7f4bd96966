namespace Quillmarsh;

/// <summary>The two-button alert's open data: its kind, the top button's action and the bottom button's.</summary>
public sealed class FewButtonAlertOpenData
{
    public FewButtonAlertOpenData(FewButtonAlertPopupType popupType, Action? topAction, Action? bottomAction)
    {
        PopupType = popupType;
        TopAction = topAction;
        BottomAction = bottomAction;
    }

    public FewButtonAlertPopupType PopupType { get; }

    public Action? TopAction { get; }

    public Action? BottomAction { get; }
}

using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// One of the module's alerts: title, text and an "OK" button that asks for the click sound and goes back;
/// the back key does what that button does.
/// </summary>
internal abstract class AlertPopUpHandlerBase : PopUpTypeHandlerBase
{
    public const string OkKey = Constants.PopUpOkBtn;

    protected AlertPopUpHandlerBase(TournamentsController controller)
        : base(controller)
    {
    }

    protected abstract string TitleKey { get; }

    protected abstract string TextKey { get; }

    protected abstract string ScreenId { get; }

    public override void ProceedPopUp(TournamentEvent currentEvent)
    {
        if (WindowsManager is not { } manager)
        {
            return;
        }

        var ok = new TalvPopupButtonData(OkKey, () => Close(manager));
        var data = new TalvPopupData(TitleKey, TextKey, ScreenId, ok, SecondButton(manager), _overrideSorting, _sortingOrder);
        manager.Open<TalvPopupController, TalvPopupData>(data, true);
    }

    protected virtual TalvPopupButtonData? SecondButton(IWindowsManager manager) => null;

    protected void Close(IWindowsManager manager)
    {
        PopUpActions.ClickSound(_controller);
        manager.Back();
    }
}

using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>The alert for a tournament the server did not give; its second button leads to the help centre.</summary>
internal sealed class SmthWrongPopUpHandler : AlertPopUpHandlerBase
{
    public SmthWrongPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    protected override string TitleKey => Constants.AlertSmthWrongTitle;

    protected override string TextKey => Constants.AlertSmthWrongDescription;

    protected override string ScreenId => Constants.SmthWrongScreenId;

    protected override TalvPopupButtonData SecondButton(IWindowsManager manager) => new(Constants.AlertSmthWrongContactButton, () =>
    {
        Close(manager);
        _controller.Data?.Zendesk?.ShowHelpCenter();
    });
}

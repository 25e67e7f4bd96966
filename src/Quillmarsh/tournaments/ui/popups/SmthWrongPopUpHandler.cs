using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>The alert for a tournament the server did not give; its second button leads to the help centre.</summary>
public sealed class SmthWrongPopUpHandler : AlertPopUpHandlerBase
{
    public SmthWrongPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    protected override string TitleKey => "tournaments_smth_wrong_popup_title";

    protected override string TextKey => "tournaments_smth_wrong_popup_text";

    protected override string ScreenId => "tournaments_issue_waiting_results";

    protected override TalvPopupButtonData SecondButton(IWindowsManager manager) => new("tournaments_smth_wrong_popup_button", () =>
    {
        Close(manager);
        _controller.Data?.Zendesk?.ShowHelpCenter();
    });
}

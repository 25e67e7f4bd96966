namespace Talvonar.Tournaments.UI;

public sealed class NoInternetPopUpHandler : PopUpTypeHandlerBase
{
    public NoInternetPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    public override void ProceedPopUp(TournamentEvent currentEvent)
    {
    }
}

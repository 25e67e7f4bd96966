namespace Talvonar.Tournaments.UI;

public sealed class SmthWrongPopUpHandler : PopUpTypeHandlerBase
{
    public SmthWrongPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    public override void ProceedPopUp(TournamentEvent currentEvent)
    {
    }
}

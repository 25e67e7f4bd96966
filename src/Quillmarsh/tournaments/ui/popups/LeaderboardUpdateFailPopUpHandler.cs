namespace Talvonar.Tournaments.UI;

public sealed class LeaderboardUpdateFailPopUpHandler : PopUpTypeHandlerBase
{
    public LeaderboardUpdateFailPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    public override void ProceedPopUp(TournamentEvent currentEvent)
    {
    }
}

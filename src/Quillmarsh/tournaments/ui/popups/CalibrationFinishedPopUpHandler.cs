/*
 * Fills the handler's role with a ProceedPopUp that returns at once, leaving the event untouched.
 */
namespace Talvonar.Tournaments.UI;

public sealed class CalibrationFinishedPopUpHandler : PopUpTypeHandlerBase
{
    public CalibrationFinishedPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    public override void ProceedPopUp(TournamentEvent currentEvent)
    {
    }
}

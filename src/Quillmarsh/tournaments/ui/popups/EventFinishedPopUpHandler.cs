/*
 * Takes the event and returns at once, so calling ProceedPopUp here has no effect.
 */
namespace Talvonar.Tournaments.UI;

public sealed class EventFinishedPopUpHandler : PopUpTypeHandlerBase
{
    public EventFinishedPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    public override void ProceedPopUp(TournamentEvent currentEvent)
    {
    }
}

/*
 * Opens the calibration popup through the windows manager for a calibrated tournament whose data
 * still marks it as due.
 */
namespace Talvonar.Tournaments.UI;

/// <summary>Shows the calibration-finished popup once per tournament: the due mark is cleared before it opens.</summary>
internal sealed class CalibrationFinishedPopUpHandler : PopUpTypeHandlerBase
{
    public CalibrationFinishedPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    public override void ProceedPopUp(TournamentEvent currentEvent)
    {
        if (!currentEvent.IsCalibrated || !currentEvent.Data.NeedShowCalibration || WindowsManager is not { } manager)
        {
            return;
        }

        // Cleared whatever Open returns, so a window that did not open is not tried again. Without
        // a windows manager the method has already left and the mark stays set.
        currentEvent.Data.NeedShowCalibration = false;
        var settings = new TournamentUISettings
        {
            Tournament = currentEvent,
            Placement = PlacementOf(manager),
            OverrideSorting = _overrideSorting,
            SortingOrder = _sortingOrder,
        };
        manager.Open<TournamentsCalibrationFinishedPopUpVc, TournamentUISettings>(settings, true);
    }
}

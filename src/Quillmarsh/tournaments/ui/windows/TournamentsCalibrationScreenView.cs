using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>The calibration window's view; also the base of the leaderboards views.</summary>
public class TournamentsCalibrationScreenView : AbstractWindowView
{
    protected override void OnUnsubscribe()
    {
    }
}

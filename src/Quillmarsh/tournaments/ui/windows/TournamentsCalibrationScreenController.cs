using Talvonar.Tournaments.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>The calibration window: how many calibration games are left, with a play button.</summary>
public class TournamentsCalibrationScreenController : AbstractWindowController<TournamentsCalibrationScreenView>, IOpen<TournamentUISettings>
{
    public const string CalibrationScreenId = "tournaments_calibration";

    private TournamentUISettings? _settings;

    public override string ScreenId => CalibrationScreenId;

    public virtual void Open(TournamentUISettings value) => _settings = value;

    protected override void OnSubscribe()
    {
    }
}

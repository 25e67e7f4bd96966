/*
 * Puts the configured description key into the text field just before FinishPopUpBase shows the
 * window; the base handles the button, the analytics and the close action.
 */
using Talvonar.Localization;

namespace Talvonar.Tournaments.UI;

/// <summary>The player has played the calibration games and joined the leaderboard.</summary>
internal sealed class TournamentsCalibrationFinishedPopUpVc : FinishPopUpBase<TournamentUISettings>
{
    public const string Id = "tournaments_calibration_finished_pop_up";

    public LocalizedTmpTextField? _description;

    public override string ScreenId => Id;

    protected override TournamentsAnalytics.PopupType AnalyticsPopUpType() => TournamentsAnalytics.PopupType.tr_event_calibration;

    protected override void ShowLogic(Action? onComplete)
    {
        // A missing or empty key leaves the field with the key it already had.
        if (_description is not null && Module?.AppInfoProvider?.Settings.CalibrationFinishKey is { Length: > 0 } key)
        {
            _description.KeyProperty = key;
        }

        base.ShowLogic(onComplete);
    }
}

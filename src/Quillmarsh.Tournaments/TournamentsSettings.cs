using Hostbridge.UI;

namespace Talvonar.Tournaments;

/// <summary>The module's settings, made when the game is built; the module only reads them.</summary>
public sealed class TournamentsSettings
{
    /// <summary>The content id of the package in the game's look, for tournaments that name none.</summary>
    public const string DefaultPackageId = "tournaments_default";

    public bool UseSwipeForLeaderboards { get; set; }

    public string? DefaultBundleDataName { get; init; }

    public string CalibrationFinishKey { get; init; } = "tournaments_calibration_finish_description_points";

    public string CalibrationOneLevelLeftKey { get; init; } = "tournaments_calibration_description_1";

    public string CalibrationManyLevelsLeftKey { get; init; } = "tournaments_calibration_description";

    public string BannerDescKey { get; init; } = "tournaments_banner_score";

    public string WidgetCalibrationSingleLevelKey { get; init; } = "tournaments_widget_calibration_1";

    public string WidgetCalibrationLevelKey { get; init; } = "tournaments_widget_calibration";

    public IReadOnlyList<string> TutorialDescKey { get; init; } =
        ["tournaments_tutorial_description_1", "tournaments_tutorial_description_2_quillmarsh", "tournaments_tutorial_description_3"];

    public bool TutorialIsStars { get; init; } = true;

    public bool UseSpecialIconOnPlayers { get; init; }

    /// <summary>The font of regular player names in leaderboard rows; the rows' own font when none.</summary>
    public Font? DefaultFont { get; init; }

    /// <summary>The font of bold player names in leaderboard rows; the rows' own font when none.</summary>
    public Font? MediumFont { get; init; }

    public int PopUpSortingOrder { get; init; } = -1;

    /// <summary>How the leaderboards window's climb particles are drawn; the effect's own way when none.</summary>
    public Hostbridge.Material? ParticlesMaterial { get; init; }

    public int ScreenSortingOrder { get; init; } = -1;

    public bool IsNewWidget { get; private set; } = true;

    public bool IsAnimatedWidget { get; private set; } = true;

    public void SetNewWidgetActive(bool active) => IsNewWidget = active;

    public void SetAnimatedWidgetActive(bool active) => IsAnimatedWidget = active;
}

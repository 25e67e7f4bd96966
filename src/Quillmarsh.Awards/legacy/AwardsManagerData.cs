/*
 * Holds the old cups and event awards from which AwardsMigrator collects text ids and into which
 * it writes the numeric ones.
 */
using Talvonar.Awards.DataTypes;

namespace Talvonar.Awards;

/// <summary>The legacy stored record of module versions before 2.0 ("AwardsManager.Data").</summary>
internal sealed class AwardsManagerData
{
    public string? VersionStr;
    /// <summary>
    /// Starts empty, yet the migrator also allows for null here.
    /// </summary>
    public List<AwardChallenge> MedalsChallenges = [];
    public List<AwardEvent> MedalsEvents = [];
    public ActiveOptions Options;
    public bool IsChallengesMigrated;
    public bool IsEventsMigrated;
    public int TotalUnwatched;
    public bool IsMigratedTo200;
}

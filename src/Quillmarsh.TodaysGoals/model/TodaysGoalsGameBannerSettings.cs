/*
 * Groups the in-game banner's settings as public serialisable fields with defaults, and exposes
 * them through read-only properties.
 */
namespace TodaysGoals;

[Serializable]
public sealed class TodaysGoalsGameBannerSettings
{
    /// <summary>
    /// Disabled is the default type even though all three show flags below start as true.
    /// </summary>
    public TodaysGoalsGameBannerType _defaultBannerType = TodaysGoalsGameBannerType.Disabled;
    public bool _showOnGoalReached = true;
    public bool _showOnPercentReached = true;
    public bool _showOnTimeoutReached = true;
    public float _showInterval = 600f;
    public float _showDuration = 2f;

    internal TodaysGoalsGameBannerType DefaultBannerType => _defaultBannerType;

    public bool ShowOnGoalReached => _showOnGoalReached;

    public bool ShowOnPercentReached => _showOnPercentReached;

    public bool ShowOnTimeoutReached => _showOnTimeoutReached;

    public float ShowInterval => _showInterval;

    public float ShowDuration => _showDuration;
}

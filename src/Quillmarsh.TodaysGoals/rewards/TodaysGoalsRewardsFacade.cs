/*
 * Hands out the level reward and the in-game reward of the day through one object: the level
 * string goes through the parser at each call, the in-game reward comes ready parsed from the
 * rewards provider.
 */
namespace TodaysGoals;

/// <summary>What the view model collects: the secret level of the day and the in-game reward of the day.</summary>
internal sealed class TodaysGoalsRewardsFacade
{
    private readonly TodaysGoalsLevelsProvider _levelsProvider;
    private readonly TodaysGoalsRewardsProvider _rewardsProvider;
    private readonly TodaysGoalsRewardsParser _parser;

    public TodaysGoalsRewardsFacade(TodaysGoalsLevelsProvider levelsProvider, TodaysGoalsRewardsProvider rewardsProvider, TodaysGoalsRewardsParser parser)
    {
        _levelsProvider = levelsProvider;
        _rewardsProvider = rewardsProvider;
        _parser = parser;
    }

    /// <summary>
    /// Either source is enough, so one of the two rewards can still be null while this is true.
    /// </summary>
    public bool IsInitialized => _levelsProvider.IsInitialized || _rewardsProvider.IsInitialized;

    internal ITodaysGoalsReward? GetLevelReward() => _parser.ParseReward(_levelsProvider.GetActualLevel());

    internal ITodaysGoalsReward? GetInGameReward() => _rewardsProvider.GetActualReward();

    /// <summary>
    /// Has an effect only after a reward was chosen through GetInGameReward, since the selector
    /// ignores the call while it holds none.
    /// </summary>
    public void SetInGameRewardCollected() => _rewardsProvider.SetRewardCollected();
}

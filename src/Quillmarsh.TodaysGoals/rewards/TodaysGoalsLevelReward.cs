/*
 * Reward whose value is a playable level, so it carries the level's id, pack and progress and
 * passes them to the game through the app state sender. Only the id is validated.
 */
namespace TodaysGoals;

/// <summary>A secret level: collecting it asks the game to start the level.</summary>
internal sealed class TodaysGoalsLevelReward : ITodaysGoalsReward
{
    private readonly ITodaysGoalsAppStateSender _appStateSender;

    public TodaysGoalsLevelReward(string id, bool isRepeatable, float progress, string packId, ITodaysGoalsAppStateSender appStateSender)
    {
        Id = id;
        IsRepeatable = isRepeatable;
        Progress = progress;
        PackId = packId;
        _appStateSender = appStateSender;
    }

    public string Id { get; }

    public bool IsRepeatable { get; }

    public TodaysGoalsRewardType RewardType => TodaysGoalsRewardType.Levels;

    public float Progress { get; }

    public string PackId { get; }

    public bool IsValid(out string error)
    {
        error = string.IsNullOrEmpty(Id) ? "Level id is null or empty" : "";
        return error.Length == 0;
    }

    /// <summary>
    /// Does nothing, because a level has no part to give in advance; the start request belongs to
    /// the second part.
    /// </summary>
    public void CollectFirstPart()
    {
    }

    public void CollectSecondPart() => _appStateSender.RequestLevelStart(Id, PackId, Progress);
}

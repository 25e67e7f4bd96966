namespace Talvonar.Awards;

/// <summary>The progress of one month cup: won when the two values meet.</summary>
public sealed class ChallengeAwardValueModel(uint awardId, int currentValue, int requiredValue)
{
    public uint AwardId = awardId;
    public int CurrentValue = currentValue;
    public int RequiredValue = requiredValue;
}

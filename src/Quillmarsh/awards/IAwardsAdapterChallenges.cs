namespace Talvonar.Awards;

/// <summary>The game's daily challenge as the awards window reaches it.</summary>
public interface IAwardsAdapterChallenges
{
}

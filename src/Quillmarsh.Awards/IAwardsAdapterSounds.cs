namespace Talvonar.Awards;

/// <summary>The game's sounds for the awards window.</summary>
public interface IAwardsAdapterSounds
{
    void SoundRequest(AwardsSoundPlacements placement);
}

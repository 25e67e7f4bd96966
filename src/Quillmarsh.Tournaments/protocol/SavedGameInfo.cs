namespace Talvonar.Tournaments;

/// <summary>A won game as stored, and whether its time was taken on a confirmed server clock.</summary>
internal sealed class SavedGameInfo
{
    public TournamentsGameRequest? GameInfo;
    public bool hasServerTimeStamp;

    public bool IsValid => GameInfo is { IsValid: true };
}

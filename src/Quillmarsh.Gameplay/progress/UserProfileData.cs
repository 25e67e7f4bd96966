namespace Quillmarsh;

// The player's progress record as stored under "user-profile-data".
internal sealed class UserProfileData
{
    public string? Version;
    public bool IsDataMigrated;
    public Dictionary<GameModeType, GameModeProgress> GameModeProgressMap = new();
    public bool HasData;
}

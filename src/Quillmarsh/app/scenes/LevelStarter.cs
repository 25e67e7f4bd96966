namespace Quillmarsh;

/// <summary>
/// Makes a level current: the next level of a mode from the player's progress, or a level by id. The level
/// manager reads the records; this keeps the one being played.
/// </summary>
public sealed class LevelStarter
{
    private readonly LevelManager _levelManager;
    private readonly UserProfileManager _userProfileManager;

    public LevelStarter(LevelManager levelManager, UserProfileManager userProfileManager)
    {
        _levelManager = levelManager;
        _userProfileManager = userProfileManager;
    }

    /// <summary>The current level; empty (no record) until a level is started or when the pack lacks it.</summary>
    public GameDataManager GameDataManager { get; private set; } = new(GameModeType.Line, null);

    public void StartLevelById(GameModeType gameModeType, int levelId)
    {
        var content = _levelManager.GetLevelContent(gameModeType, levelId);
        GameDataManager = new GameDataManager(gameModeType, content, _levelManager.LanguageCode);
    }

    public void StarLevel(GameModeType gameModeType) =>
        StartLevelById(gameModeType, _userProfileManager.GetLevelNextIds(gameModeType, _levelManager.LanguageCode));
}

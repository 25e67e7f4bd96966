namespace Talvonar.DataManagement;

/// <summary>The app data folders byte files are kept in.</summary>
public enum FileDataType
{
    GameSave = 0,
    GameContent = 1,
    OpsSave = 2,
    OpsContent = 3,
}

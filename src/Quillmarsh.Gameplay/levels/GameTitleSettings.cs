/*
 * Pairs one game mode with a text key, empty until set.
 */
namespace Quillmarsh;

public sealed class GameTitleSettings
{
    public GameModeType gameModeType;
    public string gameModeTextKey = "";
}

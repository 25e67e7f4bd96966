namespace Quillmarsh;

// The completed levels of one mode: level id to completion time in seconds.
public sealed class GameModeProgress
{
    public Dictionary<int, int> CompletedLevels = new();
}

namespace Quillmarsh;

/// <summary>Tells the tournaments module of won levels; until that module is built no one listens.</summary>
public sealed class QzTournamentsAppStateSender
{
    public const int LevelPoints = 3;

    public event Action<int>? OnLevelCompleted;

    public void LevelCompleted() => OnLevelCompleted?.Invoke(LevelPoints);
}

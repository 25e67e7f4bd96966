namespace Quillmarsh;

/// <summary>Told once a level of the game is won (the tournaments adapter scores it).</summary>
public interface ILevelWinListener
{
    void LevelCompleted();
}

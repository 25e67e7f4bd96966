namespace Quillmarsh;

/// <summary>The won-level counts that send milestone events.</summary>
public sealed class AnalyticEvents
{
    /// <summary>Won-level counts that send "solved" + count.</summary>
    public int[] CompleteLevelsCount { get; init; } = [1, 2, 3, 5, 10, 15, 20, 30, 50, 75, 100, 150, 200, 300, 500, 1000];

    /// <summary>Steps N: every N-th won level sends "every" + N + "game".</summary>
    public int[] EveryWinLevelsCount { get; init; } = [5, 10, 25];
}

namespace Talvonar.Stats;

/// <summary>How a finished game ended.</summary>
public enum ResultType
{
    Win = 0,
    Lose = 1,
    Complete = 2,
}

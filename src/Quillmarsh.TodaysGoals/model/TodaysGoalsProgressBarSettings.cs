/*
 * Holds the progress bar's block percentages, by default three equal parts.
 */
namespace TodaysGoals;

[Serializable]
public sealed class TodaysGoalsProgressBarSettings
{
    private const float _OneThird = 33.33f;

    /// <summary>
    /// The three defaults add up to 99.99, not exactly 100.
    /// </summary>
    public List<float> _blockPercents = [_OneThird, _OneThird, _OneThird];

    public List<float> BlockPercents => _blockPercents;
}

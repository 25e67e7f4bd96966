using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>The awards of one row of a tab, at most its count in a row.</summary>
internal abstract class AwardsRowDataAbstract<T>(List<T> awards, int countInRow)
    where T : AbstractAwardModel
{
    public List<T> Awards { get; } = awards;

    public int CountInRow { get; } = countInRow;
}

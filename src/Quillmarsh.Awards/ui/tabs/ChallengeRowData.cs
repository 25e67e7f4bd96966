using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

public sealed class ChallengeRowData(List<AwardChallengeModel> awards, int countInRow) : AwardsRowDataAbstract<AwardChallengeModel>(awards, countInRow)
{
}

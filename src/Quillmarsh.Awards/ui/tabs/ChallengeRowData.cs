/*
 * Gives rows of cups their own type, which the cups tab casts to.
 */
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

internal sealed class ChallengeRowData(List<AwardChallengeModel> awards, int countInRow) : AwardsRowDataAbstract<AwardChallengeModel>(awards, countInRow)
{
}

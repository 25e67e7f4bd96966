/*
 * Hands a list of event awards and a per-row count straight to the shared row base.
 */
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

internal sealed class EventRowData(List<AwardEventModel> awards, int countInRow) : AwardsRowDataAbstract<AwardEventModel>(awards, countInRow)
{
}

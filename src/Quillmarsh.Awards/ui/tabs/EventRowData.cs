using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

public sealed class EventRowData(List<AwardEventModel> awards, int countInRow) : AwardsRowDataAbstract<AwardEventModel>(awards, countInRow)
{
}

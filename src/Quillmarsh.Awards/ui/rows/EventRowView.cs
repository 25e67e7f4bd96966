using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>A row of event awards.</summary>
internal sealed class EventRowView : AwardsRowAbstract<EventCellView, AwardEventModel>
{
}

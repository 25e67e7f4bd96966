using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>A row of event awards.</summary>
public sealed class EventRowView : AwardsRowAbstract<EventCellView, AwardEventModel>
{
}

using Talvonar.Awards.DataTypes;

namespace Talvonar.Awards.UI;

public sealed class AwardsTldmEnumDropdownEventType : AwardsTldmEnumDropdownBase<AwardEventType>
{
}

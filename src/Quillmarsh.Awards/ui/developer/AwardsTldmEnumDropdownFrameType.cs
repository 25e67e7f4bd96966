using Talvonar.Awards.DataTypes;

namespace Talvonar.Awards.UI;

public sealed class AwardsTldmEnumDropdownFrameType : AwardsTldmEnumDropdownBase<AwardFrameType>
{
}

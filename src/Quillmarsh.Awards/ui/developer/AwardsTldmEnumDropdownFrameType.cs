/*
 * Binds the generic drop-down to AwardFrameType, so Choice can add it.
 */
using Talvonar.Awards.DataTypes;

namespace Talvonar.Awards.UI;

internal sealed class AwardsTldmEnumDropdownFrameType : AwardsTldmEnumDropdownBase<AwardFrameType>
{
}

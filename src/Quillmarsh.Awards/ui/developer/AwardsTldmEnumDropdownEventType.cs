/*
 * Binds the generic drop-down to AwardEventType, so Choice can add it.
 */
using Talvonar.Awards.DataTypes;

namespace Talvonar.Awards.UI;

internal sealed class AwardsTldmEnumDropdownEventType : AwardsTldmEnumDropdownBase<AwardEventType>
{
}

/*
 * Binds the generic drop-down to AwardType, giving a concrete component type.
 */
namespace Talvonar.Awards.UI;

internal sealed class AwardsTldmEnumDropdownAwardType : AwardsTldmEnumDropdownBase<AwardType>
{
}

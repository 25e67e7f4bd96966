namespace Talvonar.Awards.UI;

public sealed class AwardsTldmEnumDropdownAwardType : AwardsTldmEnumDropdownBase<AwardType>
{
}

using Hostbridge;

namespace Talvonar.Awards.UI;

/// <summary>A drop-down of an enumeration's names in value order, refilled each time it shows.</summary>
internal abstract class AwardsTldmEnumDropdownBase<T> : SceneBehaviour
    where T : struct, Enum
{
    [StoredField]
    public TextChoiceList? _dropdown;

    /// <summary>The chosen entry's index, which is the value: the names are listed in value order.</summary>
    public int GetValue() => _dropdown?.SelectedIndex ?? 0;

    protected override void OnEnable() => _dropdown?.SetEntries(Enum.GetNames<T>());
}

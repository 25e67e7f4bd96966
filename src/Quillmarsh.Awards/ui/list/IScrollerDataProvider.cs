using Hostbridge;

namespace Talvonar.Awards.UI;

/// <summary>What a virtual list shows: its entries, the row template of each, and how a row is filled.</summary>
internal interface IScrollerDataProvider
{
    int GetCount();

    AScrollerRowItem GetItemReference(int index);

    void FillItem(AScrollerRowItem item, int index);
}

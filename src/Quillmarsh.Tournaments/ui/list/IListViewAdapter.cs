namespace Talvonar.Tournaments.RecycledList;

/// <summary>What the recycled list asks of its data: how many records, a new row, and a row's drawing.</summary>
internal interface IListViewAdapter
{
    int Count { get; }

    ListItem CreateItem();

    void SetItemContent(ListItem item);
}

namespace Hostbridge.UI;

/// <summary>What a list view asks of its data: how many cells, how long each is, and the cell that shows one.</summary>
public interface IListViewDataSource
{
    int GetNumberOfCells(ListView listView);

    /// <summary>The cell's length along the list (its width in a horizontal list).</summary>
    float GetCellSize(ListView listView, int dataIndex);

    /// <summary>A cell showing the data at the index, usually one from <see cref="ListView.GetCellView"/>.</summary>
    ListViewCell GetCellView(ListView listView, int dataIndex);
}

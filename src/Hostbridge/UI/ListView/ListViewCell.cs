namespace Hostbridge.UI;

/// <summary>Base of the cells a list view shows; one cell object serves many data indexes over its life.</summary>
public class ListViewCell : UIElement
{
    /// <summary>The data index the cell shows, or −1 while it waits to be reused.</summary>
    public int dataIndex { get; internal set; } = -1;

    /// <summary>Whether the cell is on show (not waiting to be reused).</summary>
    public bool active { get; internal set; }

    internal ViewTemplate? Template { get; set; }

    /// <summary>Draws the cell's data again; called by <see cref="ListView.RefreshActiveCellViews"/>.</summary>
    public virtual void RefreshCellView()
    {
    }
}

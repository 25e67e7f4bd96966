using Hostbridge.UI;

namespace Hostbridge.Tests.ListView;

/// <summary>A cell that remembers the template it came from and the data it was given.</summary>
public sealed class NumberCell : ListViewCell
{
    public string Kind = "";

    public int Shown = -1;

    public int Refreshes;

    public override void RefreshCellView() => Refreshes++;
}

using Hostbridge.UI;

namespace ListBench;

/// <summary>A cell with a picture, as list rows have.</summary>
public sealed class BenchCell : ListViewCell
{
    public int Shown;
}

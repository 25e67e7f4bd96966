namespace Hostbridge.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines below the rectangle are not shown.</summary>
    Truncate = 0,
    Overflow = 1,
}

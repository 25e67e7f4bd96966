namespace Talvonar.Awards.UI;

/// <summary>The whole-tab row of a tab with nothing to list.</summary>
internal class EmptyRowData(bool isAutoSize, float height)
{
    public bool IsAutoSize { get; } = isAutoSize;

    public float Height { get; } = height;
}

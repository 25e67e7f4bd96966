namespace Talvonar.Awards.UI;

/// <summary>The whole-tab row of a tab that waits for the catalogue; its action rebuilds the tab.</summary>
internal sealed class RetryRowData(bool isAutoSize, float height, Action updateScrollAction)
{
    public bool IsAutoSize { get; } = isAutoSize;

    public float Height { get; } = height;

    public Action UpdateScrollAction { get; } = updateScrollAction;
}

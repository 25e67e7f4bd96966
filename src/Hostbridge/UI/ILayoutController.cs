namespace Hostbridge.UI;

/// <summary>Something that sets rectangles: called parents first, widths for the whole tree before heights.</summary>
internal interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

namespace Hostbridge.UI;

/// <summary>Something that tells layout how big it wants to be; -1 means it has no say on that value.</summary>
internal interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }

    /// <summary>Elements of the highest priority on a node decide; among them the largest value wins.</summary>
    int layoutPriority { get; }

    /// <summary>Called children first, before any width is set.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after all widths are set.</summary>
    void CalculateLayoutInputVertical();
}

using Hostbridge.UI;

namespace Talvonar.Localization;

public static class ArabicTextHelper
{
    private static readonly TextAnchor[] Mirrored =
    [
        TextAnchor.UpperRight, TextAnchor.UpperCenter, TextAnchor.UpperLeft,
        TextAnchor.MiddleRight, TextAnchor.MiddleCenter, TextAnchor.MiddleLeft,
        TextAnchor.LowerRight, TextAnchor.LowerCenter, TextAnchor.LowerLeft,
    ];

    /// <summary>Swaps left and right in each row of anchors; a value outside the nine comes back as it was.</summary>
    public static TextAnchor InvertHorizontalTextAnchor(TextAnchor anchor) =>
        (int)anchor is >= 0 and < 9 ? Mirrored[(int)anchor] : anchor;
}

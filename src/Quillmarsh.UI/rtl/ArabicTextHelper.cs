using Hostbridge.UI;

namespace Talvonar.Localization;

internal static class ArabicTextHelper
{
    private static readonly BoxAlignment[] Mirrored =
    [
        BoxAlignment.UpperRight, BoxAlignment.UpperCenter, BoxAlignment.UpperLeft,
        BoxAlignment.MiddleRight, BoxAlignment.MiddleCenter, BoxAlignment.MiddleLeft,
        BoxAlignment.LowerRight, BoxAlignment.LowerCenter, BoxAlignment.LowerLeft,
    ];

    /// <summary>Swaps left and right in each row of anchors; a value outside the nine comes back as it was.</summary>
    public static BoxAlignment InvertHorizontalTextAnchor(BoxAlignment anchor) =>
        (int)anchor is >= 0 and < 9 ? Mirrored[(int)anchor] : anchor;
}

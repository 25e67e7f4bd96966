/*
 * Mirrors a text alignment for right-to-left display by a fixed table of left and right pairs.
 */
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

/// <summary>
/// Each pair is listed in both directions, so applying the swap twice gives back the first
/// alignment. Apply it once per text, to the alignment meant for left-to-right; a value not listed
/// comes back unchanged.
/// </summary>
public static class ArabicTmpTextHelper
{
    /// <summary>Swaps left and right on every row; centred, justified, flush and geometry alignments stay.</summary>
    public static TextAlignment InvertHorizontalTextAlignment(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => TextAlignment.TopRight,
        TextAlignment.TopRight => TextAlignment.TopLeft,
        TextAlignment.Left => TextAlignment.Right,
        TextAlignment.Right => TextAlignment.Left,
        TextAlignment.BottomLeft => TextAlignment.BottomRight,
        TextAlignment.BottomRight => TextAlignment.BottomLeft,
        TextAlignment.BaselineLeft => TextAlignment.BaselineRight,
        TextAlignment.BaselineRight => TextAlignment.BaselineLeft,
        TextAlignment.MidlineLeft => TextAlignment.MidlineRight,
        TextAlignment.MidlineRight => TextAlignment.MidlineLeft,
        TextAlignment.CaplineLeft => TextAlignment.CaplineRight,
        TextAlignment.CaplineRight => TextAlignment.CaplineLeft,
        _ => alignment,
    };
}

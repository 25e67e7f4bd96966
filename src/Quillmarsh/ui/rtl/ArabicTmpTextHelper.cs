/*
 * Maps a text alignment to its horizontal mirror image with a single switch and no state.
 */
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

/// <summary>
/// Each left and right pair is listed in both directions, so applying the method twice gives back
/// the start: TopLeft becomes TopRight, then TopLeft again. A new pair needs both arms, or the way
/// back would fall through to the last arm and stay mirrored.
/// </summary>
public static class ArabicTmpTextHelper
{
    /// <summary>Swaps left and right on every row; centred, justified, flush and geometry alignments stay.</summary>
    public static TextAlignmentOptions InvertHorizontalTextAlignment(TextAlignmentOptions alignment) => alignment switch
    {
        TextAlignmentOptions.TopLeft => TextAlignmentOptions.TopRight,
        TextAlignmentOptions.TopRight => TextAlignmentOptions.TopLeft,
        TextAlignmentOptions.Left => TextAlignmentOptions.Right,
        TextAlignmentOptions.Right => TextAlignmentOptions.Left,
        TextAlignmentOptions.BottomLeft => TextAlignmentOptions.BottomRight,
        TextAlignmentOptions.BottomRight => TextAlignmentOptions.BottomLeft,
        TextAlignmentOptions.BaselineLeft => TextAlignmentOptions.BaselineRight,
        TextAlignmentOptions.BaselineRight => TextAlignmentOptions.BaselineLeft,
        TextAlignmentOptions.MidlineLeft => TextAlignmentOptions.MidlineRight,
        TextAlignmentOptions.MidlineRight => TextAlignmentOptions.MidlineLeft,
        TextAlignmentOptions.CaplineLeft => TextAlignmentOptions.CaplineRight,
        TextAlignmentOptions.CaplineRight => TextAlignmentOptions.CaplineLeft,
        _ => alignment,
    };
}

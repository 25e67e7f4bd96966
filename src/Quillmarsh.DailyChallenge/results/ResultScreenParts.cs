using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>What a daily result screen's template hands to the builder of a screen's own parts.</summary>
/// <param name="Safe">The safe area, where the buttons sit.</param>
/// <param name="Content">The scrolling column.</param>
/// <param name="StarRow">The column's first row, holding the star.</param>
/// <param name="Text">The theme's title colour.</param>
/// <param name="Bottom">The theme's lower background colour.</param>
/// <param name="Color">A theme colour by key, or the fallback.</param>
internal sealed record ResultScreenParts(RectTransform Safe, RectTransform Content, RectTransform StarRow, Color Text, Color Bottom, Func<string, Color, Color> Color);

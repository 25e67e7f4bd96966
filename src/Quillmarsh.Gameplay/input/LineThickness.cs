using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

// Selection and hint lines are as thick as 0.84 of their board's cell, whatever board they are laid on.
internal static class LineThickness
{
    public const float CellShare = 0.84f;

    public static float For(Vector2 cellSize) => CellShare * Math.Min(cellSize.x, cellSize.y);

    // The root is a strip as high as the thickness and no wider than the first letter's centre, where the stroke
    // starts; the capsule reaches half the thickness past both ends. A selection line counts its cells from the
    // root's half width, so with none the last cell is the one under the finger, all the way the band shows it.
    public static void Fit(RectTransform root, RectTransform? capsule, Vector2 cellSize)
    {
        float thickness = For(cellSize);
        root.sizeDelta = new Vector2(0f, thickness);
        if (capsule != null)
        {
            capsule.sizeDelta = new Vector2(thickness, capsule.sizeDelta.y);
        }
    }
}

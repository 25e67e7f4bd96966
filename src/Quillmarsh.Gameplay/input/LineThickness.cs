using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

// Selection and hint lines are as thick as 0.84 of their board's cell, whatever board they are laid on.
internal static class LineThickness
{
    public const float CellShare = 0.84f;

    public static float For(Vector2 cellSize) => CellShare * Math.Min(cellSize.x, cellSize.y);

    // The root is a square of the thickness on the first letter; the capsule reaches half of it past both ends.
    public static void Fit(RectTransform root, RectTransform? capsule, Vector2 cellSize)
    {
        float thickness = For(cellSize);
        root.sizeDelta = new Vector2(thickness, thickness);
        if (capsule != null)
        {
            capsule.sizeDelta = new Vector2(thickness, capsule.sizeDelta.y);
        }
    }
}

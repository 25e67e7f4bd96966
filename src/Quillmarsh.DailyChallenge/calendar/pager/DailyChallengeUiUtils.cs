using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>Screen rectangles as viewport corners and back, for things that fly between screens.</summary>
internal static class DailyChallengeUiUtils
{
    /// <summary>
    /// The lower-left and upper-right corners of the rectangle as viewport points (0 to 1 across the screen),
    /// mirrored for Arabic, as the window is. Without a camera the canvas is drawn straight onto the screen,
    /// so its world points are screen pixels.
    /// </summary>
    public static Vector2[] GetRectCorners(RectTransform rect, Camera? camera, bool isArabic)
    {
        var world = new Vector3[4];
        rect.GetWorldCorners(world);
        var corners = new Vector2[2];
        if (camera is not null)
        {
            corners[0] = (Vector2)camera.WorldToViewportPoint(world[0]);
            corners[1] = (Vector2)camera.WorldToViewportPoint(world[2]);
        }
        else if (Screen.width > 0 && Screen.height > 0)
        {
            var screen = new Vector2(Screen.width, Screen.height);
            corners[0] = new Vector2(world[0].x, world[0].y) / screen;
            corners[1] = new Vector2(world[2].x, world[2].y) / screen;
        }

        if (isArabic)
        {
            corners[0].x = 1f - corners[0].x;
            corners[1].x = 1f - corners[1].x;
        }

        return corners;
    }

    /// <summary>A rectangle anchored and pivoted at the root's centre over the given viewport corners.</summary>
    public static void SetRectByCorners(Vector2[] corners, out Vector2 anchoredPosition, out Vector2 sizeDelta, RectTransform rootCanvas)
    {
        Vector2 size = rootCanvas.rect.size;
        Vector2 c0 = corners[0];
        Vector2 c1 = corners[1];
        anchoredPosition = new Vector2(size.x * (c0.x + c1.x) / 2f - size.x / 2f, size.y * (c0.y + c1.y) / 2f - size.y / 2f);
        sizeDelta = new Vector2(MathF.Abs(size.x * (c1.x - c0.x)), MathF.Abs(size.y * (c1.y - c0.y)));
    }
}

/*
 * Checks two conversions in DailyChallengeUiUtils that work in opposite directions.
 * SetRectByCorners turns two corners given as fractions into a position and size within a root,
 * and GetRectCorners turns a rectangle on a canvas into such fractions.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

public sealed class CornerUtilitiesTests
{
    /// <summary>
    /// In the first row the corners centre on 0.3 and 0.4, which is 0.2 and 0.1 short of the
    /// middle. On a root of 1000 by 2000 that gives -200 and -200. The second row lists its right
    /// corner first, and the size must still come out positive.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, 0.4f, 0.5f, -200f, -200f)]
    [InlineData(0.8f, 0.3f, 0.6f, 0.5f, 200f, -200f)]
    [InlineData(0.25f, 0.4f, 0.35f, 0.5f, -200f, -100f)]
    public void Viewport_corners_become_a_rectangle_centred_on_the_root(float x0, float y0, float x1, float y1, float x, float y)
    {
        using var game = new HeadlessGame();
        var root = (RectTransform)new SceneObject("Root", typeof(RectTransform)).transform;
        root.sizeDelta = new Vector2(1000f, 2000f);

        DailyChallengeUiUtils.SetRectByCorners([new Vector2(x0, y0), new Vector2(x1, y1)], out Vector2 position, out Vector2 size, root);

        Assert.Equal((x, y), (position.x, position.y), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);
        Assert.Equal((MathF.Abs(x1 - x0) * 1000f, MathF.Abs(y1 - y0) * 2000f), (size.x, size.y), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);
    }

    /// <summary>
    /// The rectangle covers 100 to 500 of 1000 across and 600 to 1000 of 2000 up, giving 0.1 to 0.5
    /// and 0.3 to 0.5. Mirroring takes each x from 1, so 0.1 becomes 0.9 and the first corner ends
    /// up on the right.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 0.5f)]
    [InlineData(true, 0.9f, 0.5f)]
    public void Without_a_camera_the_corners_are_screen_fractions_and_arabic_mirrors_them(bool arabic, float left, float right)
    {
        using var game = new HeadlessGame(1000, 2000);
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var rect = (RectTransform)new SceneObject("Rect", typeof(RectTransform)).transform;
        rect.SetParent(canvas.transform, false);
        game.Step();
        // With anchors and pivot at zero, the anchored position is the rectangle's lower left
        // corner measured from that of the canvas.
        rect.anchorMin = rect.anchorMax = Vector2.zero;
        rect.pivot = Vector2.zero;
        rect.anchoredPosition = new Vector2(100f, 600f);
        rect.sizeDelta = new Vector2(400f, 400f);

        Vector2[] corners = DailyChallengeUiUtils.GetRectCorners(rect, null, arabic);

        Assert.Equal((left, 0.3f, right, 0.5f), (corners[0].x, corners[0].y, corners[1].x, corners[1].y), (a, b) =>
            MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) + MathF.Abs(a.Item3 - b.Item3) + MathF.Abs(a.Item4 - b.Item4) < 0.01f);
    }
}

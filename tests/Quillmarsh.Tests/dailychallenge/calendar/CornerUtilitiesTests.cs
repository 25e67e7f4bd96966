using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

public sealed class CornerUtilitiesTests
{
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

    [Fact]
    public void Without_a_camera_the_corners_are_zero_and_arabic_mirrors_them()
    {
        using var game = new HeadlessGame();
        var rect = (RectTransform)new SceneObject("Rect", typeof(RectTransform)).transform;

        Assert.Equal([Vector2.zero, Vector2.zero], DailyChallengeUiUtils.GetRectCorners(rect, null, false));
        Assert.Equal([new Vector2(1f, 0f), new Vector2(1f, 0f)], DailyChallengeUiUtils.GetRectCorners(rect, null, true));
    }
}

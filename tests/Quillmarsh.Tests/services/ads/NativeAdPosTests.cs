/*
 * Checks that AdsManager.GetNativeAdPos turns a UI rectangle into fractions of the screen, with y
 * counted from the top. Each case places a node by its anchors under a root canvas on a headless
 * 1000 by 2000 screen and reads the result.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ads;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class NativeAdPosTests : IDisposable
{
    private readonly HeadlessGame _game = new(1000, 2000);
    private readonly RectTransform _root;

    public NativeAdPosTests()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        _root = (RectTransform)canvas.transform;
        Canvas.ForceUpdateCanvases();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Anchors count from the bottom, so a top edge at 0.75 gives y = 1 − 0.75 = 0.25. In the
    /// second row a full-height strip at the right comes back as the whole screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.1f, 0f, 0.9f, 1f, 0.1f)]
    [InlineData(0.6667f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(0.1f, 0.5f, 0.7f, 0.75f, 0.1f, 0.25f, 0.6f, 0.25f)]
    [InlineData(0f, 0.8f, 0.5f, 1f, 0f, 0f, 0.5f, 0.2f)]
    public void A_ui_rectangle_becomes_fractions_of_the_screen_measured_from_the_top(
        float minX, float minY, float maxX, float maxY, float x, float y, float width, float height)
    {
        var node = new SceneObject("banner place", typeof(RectTransform));
        var rect = (RectTransform)node.transform;
        rect.SetParent(_root, false);
        rect.anchorMin = new Vector2(minX, minY);
        rect.anchorMax = new Vector2(maxX, maxY);
        // With zero offsets the node's edges lie exactly on its anchors.
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        Canvas.ForceUpdateCanvases();

        Rect area = AdsManager.GetNativeAdPos(rect);

        Assert.Equal(x, area.x, 3);
        Assert.Equal(y, area.y, 3);
        Assert.Equal(width, area.width, 3);
        Assert.Equal(height, area.height, 3);
    }
}

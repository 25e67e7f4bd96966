/*
 * Checks how the canvas takes its size from the screen and how a camera canvas converts between
 * screen, world and viewport points. Changes to the scaler or the canvas are made first and then
 * scene.Step runs a frame, which is when they show in the scale factor and rectangles that the
 * tests read.
 */
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The reference is 375 × 667, so 1080 × 2340 has ratios of 2.88 and 3.508246. Match 0 takes
    /// the width ratio and 1 the height ratio, while 0.5 takes their geometric mean, √(2.88 ×
    /// 3.508246) = 3.178639. Expand takes the smaller ratio and Shrink the larger, whichever axis
    /// it comes from.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaler.ScaleMatchMode.MatchWidthOrHeight, 0f, 1080, 1920, 2.88f)]
    [InlineData(CanvasScaler.ScaleMatchMode.MatchWidthOrHeight, 1f, 1080, 1920, 2.878561f)]
    [InlineData(CanvasScaler.ScaleMatchMode.MatchWidthOrHeight, 0.5f, 1080, 2340, 3.178639f)]
    [InlineData(CanvasScaler.ScaleMatchMode.Expand, 0f, 1080, 2340, 2.88f)]
    [InlineData(CanvasScaler.ScaleMatchMode.Shrink, 0f, 1080, 2340, 3.508246f)]
    [InlineData(CanvasScaler.ScaleMatchMode.Expand, 0f, 1536, 2048, 3.070465f)]
    public void The_scaler_sizes_the_root_canvas_from_the_screen(CanvasScaler.ScaleMatchMode mode, float match, int width, int height, float scale)
    {
        using var scene = new UiScene(width, height);
        scene.Scaler.screenMatchMode = mode;
        scene.Scaler.matchWidthOrHeight = match;

        scene.Step();

        Assert.Equal(scale, scene.Canvas.scaleFactor, 4);
        Assert.Equal(width / scale, scene.Root.rect.width, 2);
        Assert.Equal(height / scale, scene.Root.rect.height, 2);
    }

    [Fact]
    public void A_new_reference_resolution_takes_effect_in_the_next_frame()
    {
        using var scene = new UiScene();
        scene.Scaler.referenceResolution = new Vector2(667f, 375f);
        scene.Scaler.matchWidthOrHeight = 1f;

        scene.Step();

        Assert.Equal(375f, scene.Root.rect.height, 2);
    }

    [Fact]
    public void A_camera_canvas_maps_screen_points_world_points_and_viewport_points_consistently()
    {
        using var scene = new UiScene();
        var cameraObject = new SceneObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        // Setting the camera away from the origin keeps the checks from passing merely because a
        // conversion forgot the camera's position.
        cameraObject.transform.position = new Vector3(3f, -2f, -10f);
        Camera camera = Camera.main!;
        scene.Canvas.renderMode = RenderMode.ScreenSpaceCamera;
        scene.Canvas.worldCamera = camera;
        RectTransform target = scene.Node("target");
        target.anchoredPosition = new Vector2(40f, -30f);
        scene.Step();

        var corners = new Vector3[4];
        scene.Root.GetWorldCorners(corners);
        RectTransformTests.AssertNear(Vector2.zero, camera.WorldToViewportPoint(corners[0]), 1e-4f);
        RectTransformTests.AssertNear(Vector2.one, camera.WorldToViewportPoint(corners[2]), 1e-4f);

        Vector3 onScreen = camera.WorldToScreenPoint(target.position);
        // The scale is 2 on this 750 × 1334 screen, so 40 right and 30 down of the centre become
        // 80 and 60 pixels. Going back, an offset of 10 and 4 pixels from the target is 5 and 2 in
        // its local units.
        RectTransformTests.AssertNear(new Vector2(375f + 80f, 667f - 60f), onScreen, 0.05f);
        Assert.True(RectTransformMath.ScreenPointToLocalPointInRectangle(target, new Vector2(455f + 10f, 607f + 4f), camera, out Vector2 local));
        RectTransformTests.AssertNear(new Vector2(5f, 2f), local, 0.01f);

        Vector3 back = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(target.position));
        RectTransformTests.AssertNear(target.position, back, 1e-4f);
    }

    [Fact]
    public void Without_a_tagged_camera_there_is_no_main_camera()
    {
        using var scene = new UiScene();
        _ = new SceneObject("Other", typeof(Camera));

        Assert.Null(Camera.main);
    }
}

/*
 * Checks two components that adjust rectangles on a canvas. DailyChallengeRectDuplication copies
 * one rectangle's placement and size to another, and DailyChallengeResolutionDependedObject
 * divides a height by the canvas scale. Both do their work as the scene steps, so each test sets
 * up its rectangles first and reads them after a Step.
 */
using DailyChallenge.Helpers;
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Gui;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Kit;

// The daily kit's rectangle helpers under a real canvas.
public sealed class DailyKitRectTests
{
    [Fact]
    public void A_copied_rectangle_follows_its_source_from_the_start_and_after_a_resize()
    {
        using var scene = new WindowsScene();
        var source = (RectTransform)new SceneObject("source", typeof(RectTransform)).transform;
        var target = (RectTransform)new SceneObject("target", typeof(RectTransform)).transform;
        source.SetParent(scene.Manager.transform, false);
        target.SetParent(scene.Manager.transform, false);
        // These values differ from those of a fresh rectangle, so the target can match them only
        // by being copied to.
        source.anchorMin = source.anchorMax = new Vector2(0.5f, 0f);
        source.pivot = new Vector2(0.5f, 0f);
        source.anchoredPosition = new Vector2(10f, 40f);
        source.sizeDelta = new Vector2(200f, 100f);
        var copier = source.sceneObject.Add<DailyChallengeRectDuplication>();
        // Source and target are assigned before the first step, so the copy is expected as soon as
        // that step has run.
        copier._currentRect = source;
        copier._targetRect = target;
        scene.Step();
        Assert.Equal((source.pivot, source.anchorMin, source.anchoredPosition, source.sizeDelta), (target.pivot, target.anchorMin, target.anchoredPosition, target.sizeDelta));

        // Only the source is resized, which shows that the copying continues after the first time.
        source.sizeDelta = new Vector2(260f, 120f);
        scene.Step();

        Assert.Equal(new Vector2(260f, 120f), target.sizeDelta);
    }

    [Fact]
    public void A_resolution_dependent_height_is_divided_by_the_canvas_scale()
    {
        using var scene = new WindowsScene(tablet: true, 1536, 2048);
        float scale = ScreenUtils.GetScaleForExpandMode(scene.Scaler);
        // At a scale of 1 the division would change nothing and the last assert would prove
        // nothing, so the test first makes sure that this screen size gives another scale.
        Assert.NotEqual(1f, scale);
        var rect = (RectTransform)new SceneObject("banner", typeof(RectTransform)).transform;
        rect.SetParent(scene.Manager.transform, false);
        // With both anchors at one point, the rectangle's size equals its sizeDelta, so 400 is the
        // real height before the component acts.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(300f, 400f);
        rect.sceneObject.Add<DailyChallengeResolutionDependedObject>();

        scene.Step();

        // For example, a scale of 2 would turn the height of 400 into 200.
        Assert.Equal(400f / scale, rect.rect.height, 3);
    }
}

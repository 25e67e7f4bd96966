/*
 * Checks two components that position a rectangle from its surroundings: one at a percentage of
 * the parent's height, the other halfway between two border rectangles. Both tests anchor the
 * rectangle to the parent's bottom edge, so anchoredPosition.y reads directly as a height above
 * it.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui.Utils;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.SafeArea;

public sealed class LayoutHelperTests
{
    [Fact]
    public void APercentOfHeightFollowsTheLandscapeValueWhileTheScreenIsTurned()
    {
        using var scene = new WindowsScene();
        RectTransform rect = KitTemplates.Node("placed", scene.Manager.transform);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        PercentOfParentHeight percent = rect.sceneObject.Add<PercentOfParentHeight>();
        percent.Percent = 10f;
        percent.PercentOnLandscape = 20f;
        percent.ChangeOnLandscape = true;
        scene.Step();
        // Ten percent gives 66.7, so the parent is about 667 units high in portrait.
        Assert.Equal(66.7f, rect.anchoredPosition.y, 1);

        scene.Resize(1334, 750);
        // After turning, the landscape value of 20 applies: 75 is 20 percent of a height of 375.
        Assert.Equal(75f, rect.anchoredPosition.y, 1);

        percent.PercentOnLandscape = 40f;
        Assert.Equal(10f, percent.Percent);
        // 40 percent of 375 is 150. No step runs in between, so setting the property has to move
        // the rectangle at once, without touching the portrait value.
        Assert.Equal(150f, rect.anchoredPosition.y, 1);
    }

    [Fact]
    public void ACentredRectangleSitsHalfwayBetweenItsBordersAndIgnoresTinyMoves()
    {
        using var scene = new WindowsScene();
        RectTransform parent = KitTemplates.Stretch(KitTemplates.Node("parent", scene.Manager.transform));
        RectTransform top = KitTemplates.Node("top", parent), bottom = KitTemplates.Node("bottom", parent);
        top.anchorMin = top.anchorMax = top.pivot = new Vector2(0.5f, 1f);
        bottom.anchorMin = bottom.anchorMax = bottom.pivot = new Vector2(0.5f, 0f);
        top.sizeDelta = new Vector2(100f, 100f);
        bottom.sizeDelta = new Vector2(100f, 167f);
        scene.Step();
        // The borders are assigned while the template builds its node, so the instance has them
        // from the moment it is created.
        var template = new ViewTemplate("centred", () =>
        {
            RectTransform node = KitTemplates.Node("centred", null, typeof(CenterRectTransform));
            node.anchorMin = node.anchorMax = new Vector2(0.5f, 0f);
            CenterRectTransform centre = node.Get<CenterRectTransform>()!;
            centre.TopBorder = top;
            centre.BottomBorder = bottom;
            return node.sceneObject;
        });

        var rect = (RectTransform)template.Instantiate(parent).transform;
        scene.Step();
        // The bottom border reaches up to 167. The top one hangs 100 down from 667, so its lower
        // edge is at 567, and the midpoint is 367.
        Assert.Equal((167f + 567f) / 2f, rect.anchoredPosition.y, 2);

        top.anchoredPosition = new Vector2(0f, -0.005f);
        scene.Step();
        Assert.Equal((167f + 567f) / 2f, rect.anchoredPosition.y, 2);
    }
}

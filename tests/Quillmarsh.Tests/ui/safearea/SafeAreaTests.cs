/*
 * Checks how the safe area components turn the screen's safe rectangle into canvas sizes. Scene
 * sets the static detector and, if asked, the static safe rectangle, then steps once so that the
 * full-screen rectangle is laid out before a test adds its component. The tests then step the
 * scene or call Apply by hand, and compare the result in canvas units, which are two pixels each.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Talvonar.Ui.Utils;
using Talvonar.Utils;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.SafeArea;

/// <summary>A 750 × 1334 screen (a 375 × 667 canvas) with a notch of 88 pixels at the top and 68 at the bottom.</summary>
public sealed class SafeAreaTests
{
    /// <summary>
    /// The rectangle is measured from the bottom: it starts at 68 and is 1334 - 68 - 88 = 1178
    /// pixels high, which leaves 88 at the top.
    /// </summary>
    private static readonly Rect Notched = new(0f, 68f, 750f, 1334f - 68f - 88f);

    private static (WindowsScene Scene, RectTransform Full) Scene(bool notch = true)
    {
        var scene = new WindowsScene();
        ScreenUtils.SafeAreaDetector = new SafeAreaDetectorHostbridge();
        if (notch)
        {
            Screen.safeRect = Notched;
        }

        RectTransform full = KitTemplates.Stretch(KitTemplates.Node("full", scene.Manager.transform));
        scene.Step();
        return (scene, full);
    }

    [Fact]
    public void BordersTakeTheUnsafeStrips()
    {
        (WindowsScene scene, RectTransform full) = Scene();
        using WindowsScene _ = scene;
        RectTransform top = KitTemplates.Node("top", full), bottom = KitTemplates.Node("bottom", full);
        SafeAreaBorders borders = full.sceneObject.Add<SafeAreaBorders>();
        borders.SetFullScreen(full);
        borders.Top = top;
        borders.Bottom = bottom;
        int applied = 0;
        borders.Applied += () => applied++;

        scene.Step();

        // 88 and 68 pixels are halved by the canvas scale, giving 44 and 34 units.
        Assert.Equal(44f, top.rect.height, 3);
        Assert.Equal(34f, bottom.rect.height, 3);
        Assert.True(borders.IsApplied);
        Assert.Equal(1, applied);
    }

    [Fact]
    public void BordersWithoutAFullScreenRectangleNeverApply()
    {
        (WindowsScene scene, RectTransform full) = Scene();
        using WindowsScene _ = scene;
        SafeAreaBorders borders = full.sceneObject.Add<SafeAreaBorders>();
        bool applied = false;
        borders.Applied += () => applied = true;

        // Several frames pass, so a late apply would be caught as well as one on the first frame.
        scene.Run(0.1f);

        Assert.False(applied || borders.IsApplied);
    }

    /// <summary>
    /// With both edges kept the height is 667 - 34 - 44 = 589; ignoring an edge gives its strip
    /// back, so ignoring the top alone makes 589 + 44 = 633.
    /// </summary>
    [Theory]
    [InlineData(false, false, 34f, 589f)]
    [InlineData(true, false, 34f, 633f)]
    [InlineData(false, true, 0f, 623f)]
    [InlineData(true, true, 0f, 667f)]
    public void ContentFitsBetweenTheSafeEdges(bool ignoreTop, bool ignoreBottom, float bottom, float height)
    {
        (WindowsScene scene, RectTransform full) = Scene();
        using WindowsScene _ = scene;
        RectTransform rect = KitTemplates.Stretch(KitTemplates.Node("content", full));
        SafeAreaContent content = rect.sceneObject.Add<SafeAreaContent>();
        content.IgnoreTop = ignoreTop;
        content.IgnoreBottom = ignoreBottom;

        scene.Step();

        Assert.Equal(bottom, rect.offsetMin.y, 2);
        Assert.Equal(height, rect.rect.height, 2);
        // The measured strips stay the same even when the content ignores them.
        Assert.Equal(34f, content.BottomSafeAreaSize, 2);
        Assert.Equal(44f, content.TopSafeAreaSize, 2);
    }

    [Fact]
    public void ASquareRectangleIsAcceptedOnTheThirdApply()
    {
        (WindowsScene scene, RectTransform full) = Scene(notch: false);
        using WindowsScene _ = scene;
        RectTransform rect = KitTemplates.Node("square", full);
        rect.sizeDelta = new Vector2(200f, 200f);
        SafeAreaContent content = rect.sceneObject.Add<SafeAreaContent>();
        // Manual mode leaves the applying to the calls below, so they can be counted.
        content.ManualApply = true;

        content.Apply();
        content.Apply();
        Assert.False(content.IsApplied);
        content.Apply();

        Assert.True(content.IsApplied);
        Assert.Equal(0f, content.BottomSafeAreaSize);
        Assert.Equal(0f, content.TopSafeAreaSize);
    }
    [Fact]
    public void ContentIsAppliedAgainAFrameAfterATurnButNotForTheOrientationItAlreadyHas()
    {
        (WindowsScene scene, RectTransform full) = Scene();
        using WindowsScene _ = scene;
        RectTransform rect = KitTemplates.Stretch(KitTemplates.Node("content", full));
        SafeAreaContent content = rect.sceneObject.Add<SafeAreaContent>();
        // The first apply happens here, before the counter is attached, so only applies caused by
        // a turn are counted.
        scene.Step();
        int applied = 0;
        content.Applied += () => applied++;

        content.OnRotate(TalvScreenOrientation.Portrait);
        // The turn is not handled inside the call itself; it takes effect in the frames that
        // follow.
        Assert.Equal(0, applied);
        scene.Step();
        scene.Step();
        Assert.Equal(1, applied);
        Assert.Equal(589f, rect.rect.height, 2);

        // The orientation is now the one last applied, so the count must stay at one.
        content.OnRotate(TalvScreenOrientation.Portrait);
        scene.Step();
        scene.Step();
        Assert.Equal(1, applied);
    }
}

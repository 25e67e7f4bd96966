/*
 * Instantiates two looping indicators from templates, freezes the game's clock, and samples their
 * rotation after set stretches of real time. Z turns the raw angle into a signed one, so a
 * clockwise turn reads as negative until it passes the half turn.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.Elements;

/// <summary>The looping indicators run in real time, so they turn while the game's time stands still.</summary>
public sealed class LoaderTests
{
    /// <summary>
    /// Folds the angle into -180 up to but not including 180: 270 gives (270 + 540) % 360 - 180 =
    /// -90.
    /// </summary>
    private static float Z(Transform t) => ((t.localEulerAngles.z % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void TheLoaderTurnsClockwiseOncePerCycle()
    {
        using var scene = new WindowsScene();
        Time.timeScale = 0f;
        var template = new ViewTemplate("loader", () =>
        {
            RectTransform node = KitTemplates.Node("loader", null, typeof(LoaderRotationAnimation));
            node.Get<LoaderRotationAnimation>()!.CycleLength = 2f;
            return node.sceneObject;
        });
        Transform loader = template.Instantiate(scene.Manager.transform).transform;

        // Half a second of a two-second cycle is a quarter turn, -90; at 1.5 seconds the loader
        // stands at -270, which Z reads as 90.
        scene.Run(0.5f);
        Assert.Equal(-90f, Z(loader), 0);
        scene.Run(1f);
        Assert.Equal(90f, Z(loader), 0);
    }

    [Fact]
    public void TheTimerHandMakesAQuarterTurnEverySecond()
    {
        using var scene = new WindowsScene();
        Time.timeScale = 0f;
        var template = new ViewTemplate("timer", () =>
        {
            RectTransform node = KitTemplates.Node("timer", null);
            RectTransform hand = KitTemplates.Node("hand", node);
            node.sceneObject.Add<DynamicTimer>().ArrowDynamic = hand;
            return node.sceneObject;
        });
        Transform hand = template.Instantiate(scene.Manager.transform).transform.Find("hand")!;

        // The hand still rests at 0.65 seconds and has finished its quarter by 1.05; after 3.05
        // seconds three quarters make -270, read as 90.
        scene.Run(0.65f);
        Assert.Equal(0f, Z(hand), 1);
        scene.Run(0.4f);
        Assert.Equal(-90f, Z(hand), 0);
        scene.Run(2f);
        Assert.Equal(90f, Z(hand), 0);
    }
}

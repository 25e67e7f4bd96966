/*
 * Checks two motion components by stepping a window scene's clock and reading the transform.
 * DailyChallengeRotatingScript must turn at its set speed and keep its angle while inactive, and
 * DailyChallengeMovingObject must wait above its place and then drop into it.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Kit;

// The daily kit's looping turn and one-off drop, driven by the engine's clock.
public sealed class DailyKitMotionTests
{
    [Fact]
    public void The_turn_goes_on_from_where_it_paused_and_stands_still_while_inactive()
    {
        using var scene = new WindowsScene();
        var spinner = new SceneObject("rays", typeof(RectTransform));
        spinner.transform.SetParent(scene.Manager.transform, false);
        // The object is inactive while the component is added, so the speed is set before the
        // component starts.
        spinner.SetActive(false);
        spinner.Add<DailyChallengeRotatingScript>()._degreePerSecond = 40f;
        spinner.SetActive(true);

        // At 40 degrees a second, 2.5 seconds give 100 degrees. The inactive second adds nothing,
        // and the last active second brings it to 140.
        scene.Run(2.5f);
        Assert.Equal(100f, spinner.transform.localEulerAngles.z, 0.5f);

        spinner.SetActive(false);
        scene.Run(1f);
        Assert.Equal(100f, spinner.transform.localEulerAngles.z, 0.5f);

        spinner.SetActive(true);
        scene.Run(1f);
        Assert.Equal(140f, spinner.transform.localEulerAngles.z, 0.5f);
    }

    [Fact]
    public void The_drop_starts_above_its_place_and_lands_there_after_its_pause()
    {
        using var scene = new WindowsScene();
        var card = new SceneObject("card", typeof(RectTransform));
        card.transform.SetParent(scene.Manager.transform, false);
        // This resting place has to be set before the component first runs, because the drop
        // starts and ends relative to it.
        card.transform.localPosition = new Vector3(0f, 50f, 0f);
        card.Add<DailyChallengeMovingObject>();

        scene.Step(0.01f);
        // The card starts 300 above its resting height of 50, and at 0.26 seconds it is still
        // waiting there.
        Assert.Equal(350f, card.transform.localPosition.y, 1f);
        scene.Run(0.25f);
        Assert.Equal(350f, card.transform.localPosition.y, 1f);
        scene.Run(1.2f);
        Assert.Equal(50f, card.transform.localPosition.y, 0.01f);
    }
}

/*
 * Runs the kit's buttons, toggles, window swipes and popup animations in a live scene, with input
 * and time fed in by hand. FullScreen stretches a component over the whole screen, so Click, which
 * presses the middle, is sure to land on it; toggles come from ToggleIn. Sounds are counted while
 * they still play, and animations are sampled part-way and after their end.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Sound;
using Quillmarsh.Tests.Ui.Transitions;
using Quillmarsh.Tests.Ui.Windows;
using SoundEngine;
using TalvUI.Animations;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.Kit;

public sealed class KitTests
{
    private static T FullScreen<T>(WindowsScene scene, params Type[] more)
        where T : Component
    {
        // The tested component is listed last, so the image and the extra components are named
        // ahead of it.
        var go = new SceneObject(typeof(T).Name, [typeof(RectTransform), typeof(Image), .. more, typeof(T)]);
        var rect = (RectTransform)go.transform;
        rect.SetParent(scene.Manager.transform, false);
        // Anchors at opposite corners with a zero size delta make the node as large as its parent.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        scene.Step();
        return go.Get<T>()!;
    }

    /// <summary>
    /// Presses in one frame and releases in the next, so a button sees both edges of the click.
    /// </summary>
    private static void Click(WindowsScene scene)
    {
        var middle = new Vector2(scene.Backend.ScreenWidth / 2f, scene.Backend.ScreenHeight / 2f);
        scene.Backend.QueueInput(s =>
        {
            s.SetPointer(middle);
            s.SetButton(0, true);
        });
        scene.Step();
        scene.Backend.QueueInput(s => s.SetButton(0, false));
        scene.Step();
    }

    private static WindowsScene WithClickSound()
    {
        var scene = new WindowsScene();
        // The clip lasts five seconds, far longer than a test runs, so each started sound is still
        // playing when it is counted.
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([Clips.Sound(SimpleButton.ClickSound, seconds: 5f)], [], 127));
        return scene;
    }

    /// <summary>
    /// Each subscription brings its own sound, so two handlers give two sounds for one click; after
    /// unsubscribing, the click is silent too.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 1)]
    [InlineData(2, false, 2, 2)]
    [InlineData(2, true, 0, 0)]
    public void AButtonPlaysTheClickSoundPerSubscription(int subscriptions, bool unsubscribeAll, int clicks, int sounds)
    {
        using WindowsScene scene = WithClickSound();
        SimpleButton button = FullScreen<SimpleButton>(scene, typeof(Button));
        int clicked = 0;
        for (int i = 0; i < subscriptions; i++)
        {
            button.Subscribe(() => clicked++);
        }

        if (unsubscribeAll)
        {
            button.UnsubscribeAll();
        }

        Click(scene);

        Assert.Equal(clicks, clicked);
        Assert.Equal(sounds, PlaybackController.GetPlayingSounds(SimpleButton.ClickSound));
    }

    [Fact]
    public void ATogglePressedDuringItsAnimationChangesNothing()
    {
        using WindowsScene scene = WithClickSound();
        TalvToggle toggle = ToggleIn(scene);
        var heard = new List<bool>();
        toggle.Subscribe(heard.Add);

        Click(scene);
        // The second click comes while the handle is still moving. Were it accepted, the toggle
        // would return to off and a second value and sound would appear.
        Click(scene);
        scene.Run(0.3f);

        Assert.Equal([true], heard);
        Assert.True(toggle.State);
        // The handle rests at 26 when on and at -26 when off, as the silent start test shows.
        Assert.Equal(26f, toggle.handle!.rectTransform.anchoredPosition.x, 3);
        Assert.Equal(toggle.EnableBackColor.g, toggle.back!.color.g, 3);
        Assert.Equal(1, PlaybackController.GetPlayingSounds(SimpleButton.ClickSound));
    }

    [Fact]
    public void AStartValueIsSetSilentlyWithoutAnimation()
    {
        using WindowsScene scene = WithClickSound();
        TalvToggle toggle = ToggleIn(scene);
        bool called = false;
        toggle.Subscribe(_ => called = true);

        toggle.SetStartValue(false);

        // One assertion covers both rules: the handler was not called and the state is off.
        Assert.False(called || toggle.State);
        // Checked without running a frame in between, so the handle must have jumped straight to
        // its place.
        Assert.Equal(-26f, toggle.handle!.rectTransform.anchoredPosition.x);
        Assert.Equal(0, PlaybackController.GetPlayingSounds(SimpleButton.ClickSound));
    }

    /// <summary>
    /// The new window waits at 667 below-to-top or 375 sideways and ends at zero; the old one goes
    /// the opposite way, to -767 or -375.
    /// </summary>
    [Theory]
    [InlineData(TlSwipeAnimationType.DownUp, 0f, 667f, 0f, -767f)]
    [InlineData(TlSwipeAnimationType.FromRightToLeft, 375f, 0f, -375f, 0f)]
    public void TheGameSwipesCompleteInRealTimeWhileTheWindowsStandStill(TlSwipeAnimationType type, float nx, float ny, float ox, float oy)
    {
        using var scene = new WindowsScene();
        RectTransform oldWindow = TransitionTests.Window(scene, "old"), newWindow = TransitionTests.Window(scene, "new");
        Time.timeScale = 0f;
        int done = 0;

        // The new and the old window have separate transitions, which run side by side, so the
        // callback is expected twice.
        new WindowSwipeTransitionForNew(type, 0.3f).Transition(oldWindow.sceneObject, newWindow.sceneObject, () => done++);
        new WindowSwipeTransitionForOld(type, 0.3f).Transition(oldWindow.sceneObject, newWindow.sceneObject, () => done++);
        scene.Run(0.35f);

        // With the game's clock stopped both callbacks have already come after 0.35 real seconds,
        // while neither window has moved from its starting place.
        Assert.Equal(2, done);
        Assert.Equal(new Vector2(nx, ny), newWindow.anchoredPosition);
        Assert.Equal(Vector2.zero, oldWindow.anchoredPosition);

        Time.timeScale = 1f;
        // Once game time runs again the movement itself finishes, although its completion was
        // reported earlier.
        scene.Run(0.35f);
        Assert.Equal(Vector2.zero, newWindow.anchoredPosition);
        Assert.Equal(new Vector2(ox, oy), oldWindow.anchoredPosition);
    }

    [Fact]
    public void APopupShowWithoutContentCompletesAfterItsDuration()
    {
        using var scene = new WindowsScene();
        PopupShowAnimation show = FullScreen<PopupShowAnimation>(scene);
        bool shown = false, done = false;

        // Content is left unset, so there is nothing to animate, but both callbacks must still
        // come: shown by 0.25 seconds, done only between 0.25 and 0.35.
        show.PlayShow(() => shown = true, () => done = true);
        scene.Run(0.25f);
        Assert.True(shown);
        Assert.False(done);
        scene.Run(0.1f);

        Assert.True(done);
    }

    [Fact]
    public void APopupHideRunsItsStepsAfterItsDurationAndResetsTheContent()
    {
        using var scene = new WindowsScene();
        PopupHideAnimation hide = FullScreen<PopupHideAnimation>(scene, typeof(CanvasGroup));
        hide.Content = hide.Get<CanvasGroup>();
        var steps = new List<string>();

        hide.PlayHide(() => steps.Add("hide"), () => steps.Add("done"));
        scene.Run(0.1f);
        // Sampled at 0.1 seconds, when the fade must have begun but not ended; this tells a real
        // fade from a jump.
        float middle = hide.Content!.alpha;
        scene.Run(0.15f);

        Assert.InRange(middle, 0.01f, 0.99f);
        Assert.Equal(["hide", "done"], steps);
        // Alpha and scale return to full after hiding, so the same popup can be shown again
        // without being invisible or shrunk.
        Assert.Equal(1f, hide.Content.alpha);
        Assert.Equal(Vector3.one, hide.transform.localScale);
    }

    [Fact]
    public void APopupShownAgainWhileItHidesStaysShown()
    {
        using var scene = new WindowsScene();
        PopupHideAnimation hide = FullScreen<PopupHideAnimation>(scene, typeof(CanvasGroup), typeof(PopupShowAnimation));
        PopupShowAnimation show = hide.Get<PopupShowAnimation>()!;
        // Both animations drive the same content, so a hide that kept running would fight the
        // show.
        hide.Content = show.Content = hide.Get<CanvasGroup>();
        var steps = new List<string>();

        hide.PlayHide(() => steps.Add("hidden"), () => steps.Add("hide done"));
        scene.Run(0.1f);
        show.PlayShow(() => steps.Add("shown"), () => steps.Add("show done"));
        scene.Run(0.5f);

        // Neither hide step may appear: showing cancels the pending hide along with its callbacks,
        // which could otherwise close a popup that is open again.
        Assert.Equal(["shown", "show done"], steps);
        Assert.Equal(1f, show.Content!.alpha, 3);
        Assert.Equal(1f, show.Content.transform.localScale.x, 3);
    }

    [Fact]
    public void TheEmptyTransitionCompletesAtOnce()
    {
        using var scene = new WindowsScene();
        bool done = false;
        // No frame is run, so the callback has to come from inside the call itself.
        new EmptyTransition().Transition(new SceneObject("a"), new SceneObject("b"), () => done = true);
        Assert.True(done);
    }

    /// <summary>
    /// Goes through a template, so the toggle under test is an instance and not the node that was
    /// built; the single step lets it run a frame before it is used.
    /// </summary>
    private static TalvToggle ToggleIn(WindowsScene scene)
    {
        var template = new ViewTemplate("toggle", () => KitTemplates.Toggle("toggle", null).sceneObject);
        TalvToggle toggle = template.Instantiate(scene.Manager.transform).Get<TalvToggle>()!;
        scene.Step();
        return toggle;
    }
}

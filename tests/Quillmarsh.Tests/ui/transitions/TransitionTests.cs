/*
 * Measures window transitions by running them for part of their length and comparing positions
 * with values worked out by hand. Window makes the plain full-size windows that are moved, and the
 * modal transition tests use it too. Most slides are driven directly through Transition with a
 * callback; one test goes through the window manager to see how showing, subscribing and closing
 * line up with the end of a slide.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Transitions;

/// <summary>Positions at chosen times of the framework's slides, on a 375 × 667 canvas.</summary>
public sealed class TransitionTests
{
    private const float W = 375f;
    private const float H = 667f;

    /// <summary>
    /// The last argument before the result is the share of time passed. The usual ease has covered
    /// 0.8024 of the way at half time, the symmetric curve exactly half, and a curve at 1 has
    /// arrived.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.1f, 0.25f, 1f, 0.5f, 0.8024f)]
    [InlineData(0.42f, 0f, 0.58f, 1f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.1f, 0.25f, 1f, 1f, 1f)]
    [InlineData(0.64f, 0.04f, 0.35f, 1f, 0.25f, 0.0871f)]
    public void TheCurveIsTheCubicBezierEase(float x1, float y1, float x2, float y2, float t, float expected)
    {
        using var scene = new WindowsScene();
        Assert.Equal(expected, AnimationUtils.CreateCurve(x1, y1, x2, y2).Evaluate(t), 2);
    }

    /// <summary>
    /// Each offset is the off-screen end of the move: where a new window starts when going forward,
    /// and where the old one finishes when going back.
    /// </summary>
    public static TheoryData<TalvTransitionType, TalvTransitionDirection, float, float> Slides => new()
    {
        { TalvTransitionType.Forward, TalvTransitionDirection.DownToUp, 0f, -H },
        { TalvTransitionType.Forward, TalvTransitionDirection.FromRightToLeft, W, 0f },
        { TalvTransitionType.Back, TalvTransitionDirection.UpToDown, 0f, -H },
        { TalvTransitionType.Back, TalvTransitionDirection.FromLeftToRight, W, 0f },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void ASlideRunsInRealTimeFromItsOffsetAndEndsInPlace(TalvTransitionType type, TalvTransitionDirection direction, float x, float y)
    {
        using var scene = new WindowsScene();
        RectTransform oldWindow = Window(scene, "old"), newWindow = Window(scene, "new");
        // Only one window travels: the new one slides in over the old, or the old one slides away
        // from the new.
        RectTransform moving = type == TalvTransitionType.Forward ? newWindow : oldWindow;
        // With game time stopped, the window can only move if the slide runs on real time, so a
        // paused game can still change screens.
        Time.timeScale = 0f;
        int completed = 0;

        new TalvTransition(type, direction).Transition(oldWindow.sceneObject, newWindow.sceneObject, () =>
        {
            completed++;
            if (type == TalvTransitionType.Back)
            {
                // When the callback runs, the leaving window is still off-screen. Its position is
                // reset only afterwards, so the caller can hide it before it would jump back into
                // view.
                Assert.Equal(new Vector2(x, y), oldWindow.anchoredPosition);
            }
        });
        Vector2 start = moving.anchoredPosition;
        scene.Run(0.15f);
        Vector2 middle = moving.anchoredPosition;
        scene.Run(0.2f);

        // The curve's value at half time, as 0.15 seconds is half the slide. Coming from below, y
        // is then -667 + 667 × 0.8024, about -132.
        float progress = 0.8024f;
        Vector2 from = type == TalvTransitionType.Forward ? new Vector2(x, y) : Vector2.zero;
        Vector2 to = type == TalvTransitionType.Forward ? Vector2.zero : new Vector2(x, y);
        Assert.Equal(from, start);
        Assert.Equal(from.x + (to.x - from.x) * progress, middle.x, 0);
        Assert.Equal(from.y + (to.y - from.y) * progress, middle.y, 0);
        Assert.Equal(Vector2.zero, moving.anchoredPosition);
        Assert.Equal(1, completed);
        if (type == TalvTransitionType.Back)
        {
            // The leaving window has to be the last child of its parent, although the new window
            // was created after it.
            Assert.Equal(oldWindow.parent!.childCount - 1, oldWindow.GetSiblingIndex());
        }
    }

    /// <summary>
    /// The blackout belongs to the window being uncovered. It fades from 0.4 towards clear, is
    /// switched off at the end, and then gets its 0.4 back, so a later transition still knows how
    /// dark it should be.
    /// </summary>
    [Fact]
    public void FadingBackClearsTheUncoveredBlackoutAndKeepsItsOpacity()
    {
        using var scene = new WindowsScene();
        RectTransform oldWindow = Window(scene, "old"), newWindow = Window(scene, "new");
        var blackout = new SceneObject("blackout", typeof(RectTransform), typeof(Image)).Get<Image>()!;
        blackout.transform.SetParent(newWindow, false);
        blackout.color = new Color(0f, 0f, 0f, 0.4f);
        newWindow.sceneObject.Add<TransitionWindowBehaviour>().ContentBlackout = blackout;

        new TalvTransitionWithFading(TalvTransitionType.Back, TalvTransitionDirection.FromLeftToRight)
            .Transition(oldWindow.sceneObject, newWindow.sceneObject, () => { });
        scene.Run(0.15f);
        float middle = blackout.color.a;
        scene.Run(0.2f);

        Assert.InRange(middle, 0.01f, 0.39f);
        Assert.Equal(0.4f, blackout.color.a, 3);
        Assert.False(blackout.sceneObject.activeFlag);
    }

    /// <summary>
    /// During the slide the new window is visible but takes no input yet.
    /// </summary>
    [Fact]
    public void TheStackSubscribesTheNewWindowWhenTheTransitionEnds()
    {
        using var scene = new WindowsScene();
        AWindow a = scene.Manager.Open<AWindow>()!;
        scene.Settle();

        BWindow b = scene.Manager.Open<BWindow>(new TalvTransition(TalvTransitionType.Forward, TalvTransitionDirection.FromRightToLeft))!;
        scene.Run(0.15f);
        Assert.True(b.IsShown && !b.IsSubscribed);
        // Back is refused with null while a transition is running, so the stack cannot change
        // under a half-finished slide.
        Assert.Null(scene.Manager.Back());
        scene.Run(0.2f);

        Assert.True(b.IsSubscribed);
        Assert.False(a.IsShown);
        Assert.Contains("closed A", WindowLog.Lines);
    }

    /// <summary>
    /// The value 9 is not a defined swipe type. It gives no offset, yet the transition still waits
    /// its full duration before completing, so callers are not left hanging.
    /// </summary>
    [Theory]
    [InlineData(Talvonar.Ui.TlSwipeAnimationType.DownUp, 0f, H)]
    [InlineData(Talvonar.Ui.TlSwipeAnimationType.FromLeftToRight, -W, 0f)]
    [InlineData((Talvonar.Ui.TlSwipeAnimationType)9, 0f, 0f)]
    public void ASwipeForwardStartsAtItsOffsetAndCompletesAfterItsDuration(Talvonar.Ui.TlSwipeAnimationType type, float x, float y)
    {
        using var scene = new WindowsScene();
        RectTransform oldWindow = Window(scene, "old"), newWindow = Window(scene, "new");
        bool done = false;

        new WindowSwipeTransitionForward(type, 0.4f).Transition(oldWindow.sceneObject, newWindow.sceneObject, () => done = true);
        Assert.Equal(new Vector2(x, y), newWindow.anchoredPosition);
        // 0.35 seconds is short of the 0.4 second duration and the next 0.1 passes it, which
        // brackets the moment of completion.
        scene.Run(0.35f);
        Assert.False(done);
        scene.Run(0.1f);

        Assert.True(done);
        Assert.Equal(Vector2.zero, newWindow.anchoredPosition);
    }

    /// <summary>
    /// The callback sees the old window a full height below; after it the window is back at zero,
    /// ready to be shown again.
    /// </summary>
    [Fact]
    public void ASwipeBackLeavesTheOldWindowInPlace()
    {
        using var scene = new WindowsScene();
        RectTransform oldWindow = Window(scene, "old"), newWindow = Window(scene, "new");
        Vector2 atCompletion = default;

        new WindowSwipeTransitionBack(Talvonar.Ui.TlSwipeAnimationType.DownUp, 0.4f).Transition(oldWindow.sceneObject, newWindow.sceneObject, () => atCompletion = oldWindow.anchoredPosition);
        scene.Run(0.5f);

        Assert.Equal(new Vector2(0f, -H), atCompletion);
        Assert.Equal(Vector2.zero, oldWindow.anchoredPosition);
    }

    /// <summary>
    /// Anchors at the parent's corners with no extra size make the window fill the canvas, so a
    /// position of zero means exactly in place.
    /// </summary>
    internal static RectTransform Window(WindowsScene scene, string name)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rect.SetParent(scene.Manager.transform, false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        scene.Step();
        return rect;
    }
}

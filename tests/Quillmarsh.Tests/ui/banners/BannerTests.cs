/*
 * Pins down the state changes of BaseBanner and the timing of DefaultBannerAnimation, using
 * TestBanner, which logs its hooks and callbacks. The order of log entries matters: it shows
 * whether a callback ran inside the state change or after an animation. Fades last 0.8 seconds, so
 * the theories sample 0.4 for the middle and 0.82 for just past the end. Tests call Make first,
 * then Set or Show, then advance the scene.
 */
using Hostbridge;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Banners;

public class BannerTests
{
    /// <summary>
    /// Sets the active flag before initializing, then clears the log so that set-up hooks do not
    /// appear in the expected entries.
    /// </summary>
    private static TestBanner Make(KitScene scene, bool active = false)
    {
        var banner = scene.Build<TestBanner>(BannerTemplates.Card<TestBanner>("TestBanner"));
        banner.sceneObject.SetActive(active);
        banner.Initialize();
        banner.Log.Clear();
        return banner;
    }

    /// <summary>
    /// Halfway, at 0.4 of 0.8 seconds, alpha is 0.5 and scale is 1.15, midway between 1.3 and 1.
    /// The callback and raycast blocking come only once the fade is over.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.3f)]
    [InlineData(0.4f, 0.5f, 1.15f)]
    [InlineData(0.82f, 1f, 1f)]
    public void ShowingGrowsInAndFadesInOverPointEightSecondsOfRealTime(float seconds, float alpha, float scale)
    {
        using var scene = new KitScene();
        var banner = Make(scene);
        // Stops scaled time, so the animation can advance only on real time.
        using var paused = new TimeScale(0f);
        banner.Set(BannerState.Active, true, "done");
        // A zero-length step lets the animation start before the measured time begins.
        scene.Step(0f);
        scene.Run(seconds);

        Assert.Equal(alpha, banner.CanvasGroup!.alpha, 2);
        Assert.Equal(scale, banner.transform.localScale.x, 2);
        Assert.Equal(seconds > 0.8f, banner.Log.Contains("done"));
        Assert.Equal(seconds > 0.8f, banner.CanvasGroup.blocksRaycasts);
    }

    [Fact]
    public void TheSameStateTwiceRunsNothingAndNeverCallsTheSecondCallback()
    {
        using var scene = new KitScene();
        var banner = Make(scene);

        banner.Set(BannerState.Active, true, "first");
        scene.Run(1f);
        banner.Set(BannerState.Active, true, "second");
        scene.Run(1f);

        // The second Set finds the state unchanged and returns early, so "second" is dropped, not
        // delayed.
        Assert.Equal(["updated Active", "first"], banner.Log);
    }

    [Fact]
    public void LoadingOnlyUpdatesTheState()
    {
        using var scene = new KitScene();
        var banner = Make(scene);

        banner.Set(BannerState.Loading, true, "loaded");
        scene.Run(1f);

        Assert.Equal(BannerState.Loading, banner.State);
        // "loaded" is missing: going to Loading runs no animation and does not call the callback.
        Assert.Equal(["updated Loading"], banner.Log);
        Assert.False(banner.sceneObject.activeFlag);
    }

    [Fact]
    public void ShowingAnActiveBannerCompletesAtOnce()
    {
        using var scene = new KitScene();
        var banner = Make(scene, active: true);
        // Starts from a wrong alpha and scale to show that the instant path resets both to 1.
        banner.CanvasGroup!.alpha = 0.3f;
        banner.transform.localScale = Vector3.one * 2f;

        banner.Set(BannerState.ActiveStub, true, "done");

        // The callback comes before the hook here because nothing is animated; in an animated show
        // the hook comes first.
        Assert.Equal(["done", "updated ActiveStub"], banner.Log);
        Assert.Equal(1f, banner.CanvasGroup.alpha);
        Assert.Equal(Vector3.one, banner.transform.localScale);
    }

    /// <summary>
    /// The hide arrives 0.2 seconds into a show, and the show's callback must run before anything
    /// of the hide. An animated hide logs its own callback after the fade; an instant one logs it
    /// before "updated Hidden".
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f, "show|updated Hidden", true)]
    [InlineData(true, 0.82f, "show|updated Hidden|hide", false)]
    [InlineData(false, 0f, "show|hide|updated Hidden", false)]
    public void HidingDuringAShowCompletesTheShowFirst(bool animated, float seconds, string log, bool shown)
    {
        using var scene = new KitScene();
        var banner = Make(scene);
        banner.Set(BannerState.Active, true, "show");
        scene.Run(0.2f);

        banner.Set(BannerState.Hidden, animated, "hide");
        scene.Step(0f);
        scene.Run(seconds);
        // Captured at the sampled moment, because the extra second below lets an unfinished hide
        // complete.
        var whileHiding = banner.sceneObject.activeFlag;
        scene.Run(1f);

        // The log is read after that extra second, so Take compares just the leading entries.
        // "updated Active" belongs to the show and is filtered out.
        Assert.Equal(log.Split('|'), banner.Log.Where(l => !l.StartsWith("updated Active")).Take(log.Split('|').Length));
        Assert.Equal(shown, whileHiding);
        Assert.False(banner.sceneObject.activeFlag);
        Assert.Equal(0f, banner.CanvasGroup!.alpha);
    }

    [Fact]
    public void ShowAsksTheBannerForItsStateAndHideEndsHiddenWithoutAView()
    {
        using var scene = new KitScene();
        var banner = Make(scene);

        banner.Show();
        scene.Run(1f);
        Assert.True(banner.sceneObject.activeFlag);
        // Without a view, Hide sets the state but skips the hook and leaves the object active.
        banner.BannerView = null;
        banner.Hide();

        Assert.Equal(BannerState.Hidden, banner.State);
        Assert.Equal(["visible", "updated Active", "shown Active"], banner.Log);
        Assert.True(banner.sceneObject.activeFlag);
    }

    [Fact]
    public void SubscriptionAndVisibilityHooksRunOncePerChange()
    {
        using var scene = new KitScene();
        var banner = Make(scene, active: true);

        banner.Subscribe();
        banner.Subscribe();
        banner.Show();
        banner.sceneObject.SetActive(false);
        banner.sceneObject.SetActive(true);
        banner.Unsubscribe();
        banner.Unsubscribe();

        // Repeated Subscribe and Unsubscribe calls log one entry apiece, and switching the object
        // off and on adds no second "visible".
        Assert.Equal(["subscribe", "shown Active", "updated Active", "visible", "unsubscribe"], banner.Log);
    }

    [Theory]
    [InlineData(2)]
    [InlineData((int)BannerState.None)]
    public void AStateOutsideTheListIsAProgrammingError(int state)
    {
        using var scene = new KitScene();
        var banner = Make(scene);
        // Gives the banner a known valid state, so the test can see that the rejected one was not
        // stored.
        banner.Set(BannerState.Hidden, false);
        banner.Log.Clear();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => banner.Set((BannerState)state, false, "called"));

        Assert.Equal("state", error.ParamName);
        Assert.Equal(BannerState.Hidden, banner.State);
        Assert.Empty(banner.Log);
    }

    /// <summary>
    /// Fade-out takes 0.8 seconds, then the views swap and "activated" runs; fade-in takes another
    /// 0.8 before "changed". At 0.82 the swap is done but the banner is still almost transparent.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "", false)]
    [InlineData(0.82f, "activated", false)]
    [InlineData(1.62f, "activated|changed", true)]
    public void ChangingViewsFadesOutSwapsThemAndFadesBackIn(float seconds, string log, bool faded)
    {
        using var scene = new KitScene();
        var banner = Make(scene, active: true);
        var animation = new DefaultBannerAnimation(banner.sceneObject, banner.CanvasGroup);
        var from = banner.BannerView!.Title!.sceneObject;
        var to = banner.BannerView.LoadingObject!;
        var calls = new List<string>();

        animation.ChangeView(from, to, () => calls.Add("activated"), () => calls.Add("changed"));
        scene.Step(0f);
        scene.Run(seconds);

        Assert.Equal(log, string.Join("|", calls));
        Assert.Equal(seconds > 0.8f, to.activeFlag);
        Assert.Equal(seconds < 0.8f, from.activeFlag);
        Assert.Equal(faded, banner.CanvasGroup!.alpha > 0.99f);
        // Once the target view is active, a repeated change completes at once and "again" is the
        // last entry. At 0.4 the list is still empty before this call, so reading its last entry
        // relies on the interrupted change running its callbacks.
        animation.ChangeView(from, to, null, () => calls.Add("again"));
        Assert.Equal(seconds > 0.8f, calls[^1] == "again");
    }
}

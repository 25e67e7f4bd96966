/*
 * Exercises the window manager as a whole: the stack, the back key, turning the screen, settings
 * that come and go, language and multi-touch. A test opens windows through the scene's manager and
 * calls Settle so that transitions end before it goes on. Results are read from the manager, from
 * the window instances and from the lines in WindowLog. Opening a window clears the back key
 * handler, so a test that needs one sets it after its last open.
 */
using Hostbridge;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Windows;

public sealed class WindowsManagerTests
{
    /// <summary>
    /// Pressing twice shows that the handler is not used up by the first press, and while it is set
    /// the window stays open.
    /// </summary>
    [Fact]
    public void EscapeRunsTheHandlerAndLeavesItSet()
    {
        using var scene = new WindowsScene();
        scene.Manager.Open<AWindow>();
        scene.Settle();
        int presses = 0;
        scene.Manager.OnEscape = () => presses++;

        scene.PressEscape();
        scene.PressEscape();

        Assert.Equal(2, presses);
        Assert.IsType<AWindow>(scene.Manager.GetTop());
    }

    /// <summary>
    /// Without a handler the key acts as Back, even on the only window, and leaves an empty stack
    /// whose top is null.
    /// </summary>
    [Fact]
    public void EscapeWithoutAHandlerClosesTheLastWindow()
    {
        using var scene = new WindowsScene();
        AWindow a = scene.Manager.Open<AWindow>()!;
        scene.Settle();

        scene.PressEscape();
        scene.Settle();

        Assert.Null(scene.Manager.GetTop());
        Assert.False(a.IsShown);
        Assert.Contains("closed A", WindowLog.Lines);
    }

    /// <summary>
    /// A handler belongs to the window that set it; left in place, it would answer the back key for
    /// the window opened on top.
    /// </summary>
    [Fact]
    public void EveryOpenAndBackClearsTheEscapeHandler()
    {
        using var scene = new WindowsScene();
        scene.Manager.Open<AWindow>();
        scene.Settle();
        scene.Manager.OnEscape = () => { };

        scene.Manager.Open<BWindow>();

        Assert.Null(scene.Manager.OnEscape);
    }

    /// <summary>
    /// The reference is half the pixel size in each row, with the sides swapped in landscape: 1334
    /// × 750 gives 667 × 375.
    /// </summary>
    [Theory]
    [InlineData(false, 750, 1334, 375f, 667f)]
    [InlineData(false, 1334, 750, 667f, 375f)]
    [InlineData(true, 1536, 2048, 768f, 1024f)]
    [InlineData(true, 2048, 1536, 1024f, 768f)]
    public void TheReferenceResolutionFollowsDeviceAndOrientation(bool tablet, int width, int height, float x, float y)
    {
        // The scene starts upright in each row, so the landscape rows reach their size by turning
        // and not by being created that way.
        using var scene = new WindowsScene(tablet, height: height > width ? height : width, width: height > width ? width : height);

        scene.Resize(width, height);

        Assert.Equal(new Vector2(x, y), scene.Scaler.referenceResolution);
    }

    [Fact]
    public void TurningRaisesTheOrientationOncePerFlip()
    {
        using var scene = new WindowsScene();
        var seen = new List<TalvScreenOrientation>();
        scene.Manager.OrientationChanged += seen.Add;

        scene.Resize(1334, 750);
        // Still wider than high, so this size change must not raise the event a second time.
        scene.Resize(1400, 700);
        scene.Resize(750, 1334);

        Assert.Equal([TalvScreenOrientation.Landscape, TalvScreenOrientation.Portrait], seen);
        Assert.Equal(TalvScreenOrientation.Portrait, scene.Manager.Orientation);
    }

    [Fact]
    public void AShownWindowSwapsToItsLandscapeViewAndBack()
    {
        using var scene = new WindowsScene();
        TurningWindow window = scene.Manager.Open<TurningWindow>()!;
        scene.Settle();
        TurningView portrait = window.CurrentView!;

        scene.Resize(1334, 750);
        TurningView landscape = window.CurrentView!;
        Assert.NotSame(portrait, landscape);
        Assert.Equal(TalvScreenOrientation.Landscape, landscape.Orientation);
        Assert.False(portrait.sceneObject.activeFlag);
        Assert.True(landscape.sceneObject.activeFlag && window.IsSubscribed);

        scene.Resize(750, 1334);
        // The portrait view was only switched off during the turn, and turning back reuses that
        // same instance with whatever state it holds.
        Assert.Same(portrait, window.CurrentView);
        Assert.Equal(TalvScreenOrientation.Portrait, window.ActualWindowOrientation);
    }

    /// <summary>
    /// A covered window is not swapped while the screen turns. It comes back with its old view and
    /// changes to the landscape one once it is shown, so no turn is lost.
    /// </summary>
    [Fact]
    public void AWindowHiddenWhileTheScreenTurnedSwapsRightAfterShowing()
    {
        using var scene = new WindowsScene();
        TurningWindow window = scene.Manager.Open<TurningWindow>()!;
        scene.Settle();
        scene.Manager.Open<AWindow>();
        scene.Settle();
        TurningView portrait = window.CurrentView!;

        scene.Resize(1334, 750);
        scene.Manager.Back();
        scene.Settle();

        Assert.NotSame(portrait, window.CurrentView);
        Assert.Equal(TalvScreenOrientation.Landscape, window.CurrentView!.Orientation);
    }

    [Fact]
    public void ControllersAndViewsAreMadeOncePerType()
    {
        using var scene = new WindowsScene();

        AWindow? first = scene.Manager.GetController<AWindow>();
        AWindow? second = scene.Manager.GetController<AWindow>();

        Assert.Same(first, second);
        // Also counts inactive objects, so a second view that was created and hidden would be
        // found.
        Assert.Single(EngineObject.FindObjectsOfType<ViewA>(true));
    }

    /// <summary>
    /// The settings are empty, so Open returns null and logs which view and orientation it looked
    /// for, without leaving a half-opened entry on the stack.
    /// </summary>
    [Fact]
    public void AMissingTemplateLeavesTheStackUnchanged()
    {
        using var scene = new WindowsScene(settings: new UiSceneSettings());

        Assert.Null(scene.Manager.Open<AWindow>());

        Assert.Null(scene.Manager.GetTop());
        Assert.Contains("[TalvUI] No prefab of type: ViewA for orientation: Portrait", scene.Errors);
    }

    /// <summary>
    /// Each row is a call that fails or does not change which window is on top. The handler set by
    /// that window must survive it, unlike after a real open or back.
    /// </summary>
    [Theory]
    [InlineData("open without template")]
    [InlineData("open again with data")]
    [InlineData("close one not open")]
    [InlineData("close one below")]
    [InlineData("back to one not open")]
    [InlineData("back too far")]
    public void AChangeThatLeavesTheTopWindowKeepsItsBackKey(string change)
    {
        using var scene = new WindowsScene();
        scene.Manager.Open<AWindow>();
        scene.Settle();
        // Opened as a popup above A, so the stack holds two windows: one that can be closed from
        // below, and too few to go back five.
        DataWindow top = scene.Manager.Open<DataWindow, string>("first", isPopup: true)!;
        scene.Settle();
        int presses = 0;
        Action handler = () => presses++;
        scene.Manager.OnEscape = handler;

        _ = change switch
        {
            "open without template" => scene.Manager.Open<MissingWindow>(),
            "open again with data" => scene.Manager.Open<DataWindow, string>("second"),
            "close one not open" => scene.Manager.Close<BWindow>(),
            "close one below" => scene.Manager.Close<AWindow>(),
            "back to one not open" => scene.Manager.BackToSelectWindow<BWindow>(),
            _ => (object?)scene.Manager.Back(5),
        };
        scene.Settle();
        scene.PressEscape();
        scene.Settle();

        Assert.Same(handler, scene.Manager.OnEscape);
        // Exactly one press is counted, so the key reached the handler and did not close the
        // window as well.
        Assert.Equal(1, presses);
        Assert.Same(top, scene.Manager.GetTop());
        Assert.True(top.IsShown && top.IsSubscribed);
        Assert.DoesNotContain("closed Data", WindowLog.Lines);
    }

    [Fact]
    public void RemovingASettingsAssetUnloadsOnlyTheWindowsMadeFromIt()
    {
        var extra = new UiSceneSettings(new DevicePrefabs { Windows = { TestTemplates.View<ViewB>(new Color(0f, 1f, 0f, 1f)) } });
        using var scene = new WindowsScene(settings: new UiSceneSettings(new DevicePrefabs { Windows = { TestTemplates.View<ViewA>(new Color(1f, 0f, 0f, 1f)) } }));
        scene.Manager.AddUiSceneSettings(extra);
        // Added twice on purpose: a single removal must be enough to take the asset and its
        // windows out.
        scene.Manager.AddUiSceneSettings(extra);
        scene.Manager.Open<AWindow>();
        scene.Settle();
        scene.Manager.Open<BWindow>(isPopup: true);
        scene.Settle();

        scene.Manager.RemoveSceneSettings(extra);
        scene.Step();

        // B came from the removed asset and is closed, unloaded and destroyed; A came from the
        // other one and stays open beneath it.
        Assert.False(scene.Manager.IsOpened<BWindow>());
        Assert.True(scene.Manager.IsOpened<AWindow>());
        Assert.Contains("B unloaded", WindowLog.Lines);
        Assert.Empty(EngineObject.FindObjectsOfType<ViewB>(true));
    }

    /// <summary>
    /// Mirroring is a scale of -1 on x applied to the view's root, so the content turns with it.
    /// Leaving Arabic must bring the scale back to exactly one.
    /// </summary>
    [Fact]
    public void ArabicMirrorsTheWholeWindowAndOtherLanguagesRestoreIt()
    {
        using var scene = new WindowsScene();
        AWindow a = scene.Manager.Open<AWindow>()!;
        scene.Settle();

        scene.Localization.Change("ar");
        Assert.Equal(new Vector3(-1f, 1f, 1f), a.GetView()!.transform.localScale);

        scene.Localization.Change("de");
        Assert.Equal(Vector3.one, a.GetView()!.transform.localScale);
    }

    /// <summary>
    /// Ignore leaves the global flag alone, and the other two rules force it. Each of those rows
    /// starts from the opposite value, so the change is visible.
    /// </summary>
    [Theory]
    [InlineData(TalvUiMultiTouch.Ignore, false, false)]
    [InlineData(TalvUiMultiTouch.Disabled, true, false)]
    [InlineData(TalvUiMultiTouch.Enabled, false, true)]
    public void TheMultiTouchRuleHoldsWhileSubscribed(TalvUiMultiTouch rule, bool before, bool whileSubscribed)
    {
        var settings = new UiSceneSettings(new DevicePrefabs { Windows = { TestTemplates.View<ViewA>(new Color(1f, 0f, 0f, 1f), setup: v => v.MultiTouch = rule) } });
        using var scene = new WindowsScene(settings: settings);
        // Set before opening, because this is the value the window has to give back later.
        Input.allowMultiTouch = before;

        scene.Manager.Open<AWindow>();
        scene.Settle();
        Assert.Equal(whileSubscribed, Input.allowMultiTouch);

        scene.Manager.Back();
        // Checked without waiting for the transition, so the old value must return as soon as Back
        // unsubscribes the window.
        Assert.Equal(before, Input.allowMultiTouch);
    }
}

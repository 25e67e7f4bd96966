/*
 * Tests four small view components in a headless game: the safe area fitter, the rotating picture,
 * the moving object and the banner offset. Each test makes its own game and disposes of it at the
 * end. Where a component works as soon as it is enabled, its node is kept inactive until its
 * fields are set.
 */
using Hostbridge;
using Hostbridge.Java;
using Hostbridge.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.SafeArea;

public sealed class SmallViewComponentsTests
{
    private const int Width = 1080;
    private const int Height = 1920;
    private const int StatusBar = 96;

    // A top notch is taken as the screen gives it; without one the status bar's height is kept free at the top.
    [Theory]
    [InlineData(1800f, 1800f / Height)]
    [InlineData(Height, (Height - StatusBar) / (float)Height)]
    public void The_safe_area_is_fitted_once_with_the_status_bar_kept_free_where_there_is_no_notch(float safeHeight, float top)
    {
        // The game must exist before the Java class is registered and the safe rectangle is set,
        // and both must be in place before Fit activates the component.
        using var game = new HeadlessGame(Width, Height);
        JavaRegistry.Current.Register(new JavaClassDefinition(SaveArea.UtilsClassName).Method(SaveArea.StatusBarHeightMethod, 0, _ => StatusBar));
        Screen.safeRect = new Rect(0f, 0f, Width, safeHeight);

        var zone = Fit();
        // The safe area shrinks after the fit; the anchors checked below must still come from the
        // first one, 1800 / 1920 = 0.9375 or (1920 - 96) / 1920 = 0.95.
        Screen.safeRect = new Rect(0f, 0f, Width, 1000f);
        game.Step(3);

        Assert.Equal(Vector2.zero, zone.anchorMin);
        Assert.Equal(1f, zone.anchorMax.x, 4);
        Assert.Equal(top, zone.anchorMax.y, 4);
    }

    [Fact]
    public void A_failing_status_bar_call_reaches_the_caller()
    {
        using var game = new HeadlessGame(Width, Height);

        // No Java class is registered in this test, so the lookup fails and the exception must not
        // be swallowed.
        Assert.Throws<JavaException>(() => SaveArea.GetStatusBarHeight());
    }

    // Each frame turns the picture by its speed times the fixed step, whatever the frame's own duration.
    [Theory]
    [InlineData(60, 0.02f, 108f)]
    [InlineData(30, 0.02f, 54f)]
    [InlineData(50, 0.02f, 90f)]
    public void A_rotating_picture_turns_its_speed_times_the_fixed_step_each_frame(int framesPerSecond, float fixedStep, float degreesInASecond)
    {
        using var game = new HeadlessGame();
        Time.fixedFrameDelta = fixedStep;
        var picture = new SceneObject("Spinner", typeof(RectTransform));
        picture.Add<ImageRotate>()._speed = 90f;

        // One second passes in every case, yet 60 frames give 60 × 90 × 0.02 = 108 degrees and 30
        // frames only 54.
        game.Step(framesPerSecond, 1f / framesPerSecond);

        Assert.Equal(degreesInASecond, picture.transform.localEulerAngles.z, 1);
    }

    [Fact]
    public void A_moving_object_drops_from_its_offset_above_back_to_where_it_stood()
    {
        using var game = new HeadlessGame();
        var node = new SceneObject("Card", typeof(RectTransform));
        node.transform.localPosition = new Vector3(5f, 40f, 0f);
        var move = node.Add<MovingObject>();
        move._time = 0.5f;

        move.StartMove();

        Assert.Equal(40f + MovingObject.DefaultOffset, node.transform.localPosition.y, 3);
        // Twenty steps of 0.05 make one second, twice the move's time, so the object has come to
        // rest.
        game.Step(20, 0.05f);
        Assert.Equal(new Vector3(5f, 40f, 0f), node.transform.localPosition);
    }

    [Fact]
    public void The_banner_offset_reserves_the_banner_height_whenever_it_is_enabled()
    {
        using var game = new HeadlessGame();
        var node = new SceneObject("Offset", typeof(RectTransform), typeof(LayoutElement));
        var element = node.Get<LayoutElement>()!;
        // Inactive while the component is added, so that its element is set before it is first
        // enabled.
        node.SetActive(false);
        node.Add<BanerOfset>()._element = element;

        node.SetActive(true);
        Assert.Equal(BanerOfset.BannerHeight, element.minHeight);
        // Clearing the height shows that the second enabling writes it again.
        element.minHeight = 0f;
        node.SetActive(false);
        node.SetActive(true);

        Assert.Equal(BanerOfset.BannerHeight, element.minHeight);
    }

    /// <summary>
    /// Activates the holder only after the zone is assigned, because the fit runs on activation and
    /// needs the zone.
    /// </summary>
    private static RectTransform Fit()
    {
        var zone = (RectTransform)new SceneObject("Zone", typeof(RectTransform)).transform;
        var holder = new SceneObject("Holder", typeof(RectTransform));
        holder.SetActive(false);
        holder.Add<SaveArea>().safeAreaZone = zone;
        holder.SetActive(true);
        return zone;
    }
}

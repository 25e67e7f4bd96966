/*
 * Checks how ScreenUtils turns a simulated screen into a device class, an aspect, a safe area and
 * a canvas scale. A HeadlessGame is created with a pixel size and sometimes a density, and the
 * static ScreenUtils is then read against it, so the game has to exist before the first read.
 * Detectors and Screen.safeRect are set after that and before the area is asked for. The iOS
 * source is called directly rather than through ScreenUtils.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ScreenUtilsTests
{
    /// <summary>
    /// The aspect is the long side over the short one. 1536x2048 at 2000 dpi measures 2560 / 2000 =
    /// 1.28 inches across and is still a Tablet, so a squat screen wins over the diagonal.
    /// 1080x1920 at 420 dpi is 2203 / 420 = 5.2 inches, which leaves the phone classes to be split
    /// by aspect.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420f, TypeOfMobileDevice.Phone5)] // aspect 1.77778, just below 1.778
    [InlineData(1080, 1944, 420f, TypeOfMobileDevice.Phone)] // aspect 1.8
    [InlineData(1080, 2052, 420f, TypeOfMobileDevice.Phone)] // exactly 1.9
    [InlineData(1080, 2160, 420f, TypeOfMobileDevice.PhoneX)]
    [InlineData(1080, 2340, 420f, TypeOfMobileDevice.PhoneX)]
    [InlineData(1536, 2048, 2000f, TypeOfMobileDevice.Tablet)] // 4:3 at any density
    [InlineData(1200, 1800, 2000f, TypeOfMobileDevice.Tablet)] // exactly 1.5
    [InlineData(1200, 1920, 224f, TypeOfMobileDevice.Tablet)] // diagonal about 10.1 inches
    [InlineData(800, 1280, 213f, TypeOfMobileDevice.Phone5)] // diagonal about 7.1 inches
    [InlineData(1080, 1920, 0f, TypeOfMobileDevice.Tablet)] // no density reported
    [InlineData(1920, 1080, 420f, TypeOfMobileDevice.Phone5)] // landscape at start: the long side still leads
    public void The_device_class_follows_the_aspect_and_the_diagonal(int width, int height, float dpi, TypeOfMobileDevice expected)
    {
        using var game = new HeadlessGame(width, height, dpi);

        Assert.Equal(expected, ScreenUtils.DeviceType);
        Assert.Equal(expected == TypeOfMobileDevice.Tablet, new DeviceTypeProvider().IsTablet());
    }

    [Fact]
    public void A_rotation_keeps_the_class_and_aspect_while_the_landscape_check_follows_it()
    {
        using var game = new HeadlessGame(1080, 2160);
        float aspect = ScreenUtils.ScreenAspect;
        TypeOfMobileDevice type = ScreenUtils.DeviceType;

        // The new size has an aspect of 2160 / 1536 = 1.41 and the detector now says iPad, so
        // recomputing either value would change it. Aspect and class must stay as first read,
        // while IsLandscape and MinDimension follow the live size.
        game.Backend.ScreenWidth = 2160;
        game.Backend.ScreenHeight = 1536;
        ScreenUtils.DeviceTypeDetector = new DeviceTypeDetectorIos("iPad");

        Assert.Equal(aspect, ScreenUtils.ScreenAspect);
        Assert.Equal(0.5f, ScreenUtils.InverseScreenAspect);
        Assert.Equal(type, ScreenUtils.DeviceType);
        Assert.True(ScreenUtils.IsLandscape);
        Assert.Equal(1536, ScreenUtils.MinDimension);
    }

    [Theory]
    [InlineData(0, 0f, 0f, 1080f, 1920f)]
    [InlineData(63, 0f, 0f, 1080f, 1857f)]
    public void The_default_source_takes_the_status_bar_off_the_full_screen(int statusBar, float x, float y, float width, float height)
    {
        using var game = new HeadlessGame();
        ScreenUtils.SafeAreaDetector = new SafeAreaDetectorAndroid(() => statusBar);

        Assert.Equal(new Rect(x, y, width, height), ScreenUtils.SafeArea);
    }

    [Fact]
    public void The_safe_area_scales_into_a_full_screen_rectangle()
    {
        using var game = new HeadlessGame();
        Screen.safeRect = new Rect(0f, 96f, 1080f, 1728f);
        ScreenUtils.SafeAreaDetector = new SafeAreaDetectorHostbridge();

        Rect scaled = ScreenUtils.ScaledSafeArea(new Rect(0f, 0f, 375f, 667f));

        // Both rectangles are mapped by proportion: y becomes 96 * 667 / 1920 = 33.35 and the
        // height 1728 * 667 / 1920 = 600.3. The width stays whole because the safe area spans all
        // 1080 pixels.
        Assert.Equal(new Rect(0f, 96f * 667f / 1920f, 375f, 1728f * 667f / 1920f), scaled);
        Assert.Equal(scaled, ScreenUtils.SmallestSafeArea(new Rect(0f, 0f, 375f, 667f)));
        var fullScreen = (RectTransform)new SceneObject("full screen", typeof(RectTransform)).transform;
        fullScreen.sizeDelta = new Vector2(375f, 667f);
        Assert.Equal(scaled, ScreenUtils.ScaledSafeArea(fullScreen));
    }

    /// <summary>
    /// In the first row 1136 - 32 = 1104. The second area is already shorter than its screen, so
    /// nothing more comes off.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, 1136f, 1104f)] // a small phone whose area covers the screen loses the status bar
    [InlineData(640, 1136, 1100f, 1100f)]
    [InlineData(1170, 2532, 2532f, 2532f)]
    public void The_ios_source_keeps_the_engine_area_except_on_small_phones(int width, int height, float areaHeight, float expected)
    {
        using var game = new HeadlessGame(width, height);
        Screen.safeRect = new Rect(0f, 0f, width, areaHeight);

        Assert.Equal(expected, new SafeAreaDetectorIos().SafeArea().height);
    }

    /// <summary>
    /// The smaller of the two ratios is the scale. 1080 / 375 = 2.88 beats 2160 / 667 = 3.24, and
    /// 2048 / 667 = 3.07 beats 1536 / 375 = 4.10.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 375f, 667f, 2.8800f)] // screen taller than the reference: the width decides
    [InlineData(1536, 2048, 375f, 667f, 3.0705f)] // screen wider than the reference: the height decides
    public void The_expand_scale_covers_the_screen(int width, int height, float refX, float refY, float expected)
    {
        using var game = new HeadlessGame(width, height);

        var scaler = new SceneObject("canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler)).Get<CanvasScaler>()!;
        scaler.referenceResolution = new Vector2(refX, refY);

        Assert.Equal(expected, ScreenUtils.GetScaleForExpandMode(new Vector2(refX, refY)), 3);
        Assert.Equal(expected, ScreenUtils.GetScaleForExpandMode(scaler), 3);
    }
}

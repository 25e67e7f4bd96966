using Hostbridge;
using Hostbridge.Java;
using Quillmarsh.Platform;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class CoreHostbridgeUtilsTests
{
    [Fact]
    public void The_desktop_stand_in_reports_no_status_bar_so_the_safe_area_is_the_whole_screen()
    {
        using var game = new HeadlessGame();
        CoreHostbridgeUtils.Register(JavaRegistry.Current);
        ScreenUtils.SafeAreaDetector = new SafeAreaDetectorAndroid();

        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), ScreenUtils.SafeArea);
    }

    [Fact]
    public void Without_the_stand_in_the_bridge_fails_as_a_device_would()
    {
        using var game = new HeadlessGame();
        ScreenUtils.SafeAreaDetector = new SafeAreaDetectorAndroid();

        // The detector can be assigned without the bridge; the failure comes when the area is
        // read.
        Assert.ThrowsAny<JavaException>(() => ScreenUtils.SafeArea);
    }
}

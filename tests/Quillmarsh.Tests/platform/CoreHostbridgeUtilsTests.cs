using Hostbridge;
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
        ScreenUtils.SafeAreaDetector = new SafeAreaDetectorAndroid(CoreHostbridgeUtils.GetStatusBarHeight);

        Assert.Equal(SafeAreaDetectorAndroid.UtilsClassName, CoreHostbridgeUtils.ClassName);
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), ScreenUtils.SafeArea);
    }
}

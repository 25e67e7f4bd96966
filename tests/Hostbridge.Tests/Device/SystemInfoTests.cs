namespace Hostbridge.Tests.Device;

public sealed class SystemInfoTests
{
    [Fact]
    public void TheDeviceIdentifierStaysWithItsDataFolder()
    {
        using var folder = new TempFolder();
        string first;
        using (new TestEngine(folder.Path))
        {
            first = SystemInfo.deviceUniqueIdentifier;
        }

        using (new TestEngine(folder.Path))
        {
            Assert.Equal(first, SystemInfo.deviceUniqueIdentifier);
        }

        using var elsewhere = new TestEngine();
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.NotEqual(first, SystemInfo.deviceUniqueIdentifier);
    }

    [Theory]
    [InlineData("")]
    [InlineData("too short")]
    [InlineData("zzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzz")]
    public void ADamagedIdentifierFileIsReplacedOnce(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SystemInfo.IdentifierFileName), damaged);
        string made;
        using (new TestEngine(folder.Path))
        {
            made = SystemInfo.deviceUniqueIdentifier;
        }

        using (new TestEngine(folder.Path))
        {
            Assert.Equal(made, SystemInfo.deviceUniqueIdentifier);
        }

        Assert.Matches("^[0-9a-f]{32}$", made);
    }

    [Fact]
    public void ModelAndMemoryCanBeForcedAndOtherwiseComeFromTheMachine()
    {
        using var engine = new TestEngine();
        Assert.True(SystemInfo.systemMemorySize > 0);
        Assert.False(string.IsNullOrEmpty(SystemInfo.deviceModel));
        Assert.Equal(DeviceType.Desktop, SystemInfo.deviceType);

        SystemInfo.ForceDeviceModel("iPad13,4");
        SystemInfo.ForceSystemMemorySize(0);

        Assert.Equal("iPad13,4", SystemInfo.deviceModel);
        Assert.Equal(0, SystemInfo.systemMemorySize);
    }

    [Fact]
    public void TheSleepTimeOutStartsAtTheSystemSetting()
    {
        using var engine = new TestEngine();
        Assert.Equal(SleepTimeout.SystemSetting, ScreenSleep.timeout);

        ScreenSleep.timeout = SleepTimeout.NeverSleep;

        Assert.Equal(SleepTimeout.NeverSleep, ScreenSleep.timeout);
    }
}

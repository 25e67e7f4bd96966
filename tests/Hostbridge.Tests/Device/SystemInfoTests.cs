/*
 * Checks the device identifier, the forced hardware values and the sleep setting, which are static
 * properties answered for the current engine. The identifier tests run engines one after another
 * on a shared TempFolder, so a value that survives must have come from the folder.
 */
namespace Hostbridge.Tests.Device;

public sealed class SystemInfoTests
{
    [Fact]
    public void TheDeviceIdentifierStaysWithItsDataFolder()
    {
        // Declared before the engines so that it outlives them; an engine given a path does not
        // delete it.
        using var folder = new TempFolder();
        string first;
        using (new TestEngine(folder.Path))
        {
            first = DeviceInfo.deviceId;
        }

        using (new TestEngine(folder.Path))
        {
            Assert.Equal(first, DeviceInfo.deviceId);
        }

        // Has a folder of its own, so the identifier read below must differ from the first.
        using var elsewhere = new TestEngine();
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.NotEqual(first, DeviceInfo.deviceId);
    }

    /// <summary>
    /// The cases are an empty file, one of the wrong length, and one whose letters are not
    /// hexadecimal digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("too short")]
    [InlineData("zzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzz")]
    public void ADamagedIdentifierFileIsReplacedOnce(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, DeviceInfo.IdentifierFileName), damaged);
        string made;
        using (new TestEngine(folder.Path))
        {
            made = DeviceInfo.deviceId;
        }

        using (new TestEngine(folder.Path))
        {
            // The same value in a second engine shows that the replacement was written back and
            // not made up again on each start.
            Assert.Equal(made, DeviceInfo.deviceId);
        }

        Assert.Matches("^[0-9a-f]{32}$", made);
    }

    [Fact]
    public void ModelAndMemoryCanBeForcedAndOtherwiseComeFromTheMachine()
    {
        using var engine = new TestEngine();
        Assert.True(DeviceInfo.systemMemorySize > 0);
        Assert.False(string.IsNullOrEmpty(DeviceInfo.deviceModel));
        Assert.Equal(DeviceType.Desktop, DeviceInfo.deviceType);

        DeviceInfo.ForceDeviceModel("iPad13,4");
        // Zero must count as a forced value, not as a sign that nothing was forced.
        DeviceInfo.ForceSystemMemorySize(0);

        Assert.Equal("iPad13,4", DeviceInfo.deviceModel);
        Assert.Equal(0, DeviceInfo.systemMemorySize);
    }

    [Fact]
    public void TheSleepTimeOutStartsAtTheSystemSetting()
    {
        using var engine = new TestEngine();
        Assert.Equal(SleepSetting.SystemSetting, ScreenSleep.timeout);

        ScreenSleep.timeout = SleepSetting.NeverSleep;

        Assert.Equal(SleepSetting.NeverSleep, ScreenSleep.timeout);
    }
}

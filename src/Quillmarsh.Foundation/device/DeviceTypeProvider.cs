using Talvonar.Utils;

namespace Talvonar.Core;

/// <summary>Answers the tablet question from the device class worked out at start.</summary>
public sealed class DeviceTypeProvider : IDeviceTypeProvider
{
    public bool IsTablet() => (ScreenUtils.DeviceType & TypeOfMobileDevice.Tablet) != 0;
}

namespace Talvonar.Utils;

/// <summary>The device class on iOS: a tablet when the device model says so, else a phone by aspect.</summary>
internal sealed class DeviceTypeDetectorIos : IDeviceTypeDetector
{
    private readonly string _deviceModel;

    public DeviceTypeDetectorIos(string deviceModel)
    {
        _deviceModel = deviceModel ?? "";
    }

    public TypeOfMobileDevice GetDeviceType(float aspect) =>
        _deviceModel.Contains("iPad", StringComparison.Ordinal) ? TypeOfMobileDevice.Tablet : DeviceTypeDetectorCommon.PhoneType(aspect);
}

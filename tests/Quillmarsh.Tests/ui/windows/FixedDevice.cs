using Talvonar.Core;
using Talvonar.Utils;

namespace Quillmarsh.Tests.Ui.Windows;

/// <summary>A device class chosen by the test, for the tablet question and for the screen utilities.</summary>
internal sealed class FixedDevice(bool tablet) : IDeviceTypeProvider, IDeviceTypeDetector
{
    public bool IsTablet() => tablet;

    public TypeOfMobileDevice GetDeviceType(float aspect) => tablet ? TypeOfMobileDevice.Tablet : TypeOfMobileDevice.Phone;
}

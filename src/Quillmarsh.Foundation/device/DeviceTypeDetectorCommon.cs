using Hostbridge;

namespace Talvonar.Utils;

/// <summary>
/// The default device class: a tablet by shape (aspect up to 1.5) or by size (a diagonal of 7.8 inches
/// or more, or a screen that reports no density), else a phone by how tall it is.
/// </summary>
internal sealed class DeviceTypeDetectorCommon : IDeviceTypeDetector
{
    private const float TabletAspect = 1.5f;
    private const float TabletDiagonalInches = 7.8f;

    public TypeOfMobileDevice GetDeviceType(float aspect)
    {
        if (aspect <= TabletAspect || IsLargeScreen())
        {
            return TypeOfMobileDevice.Tablet;
        }

        return PhoneType(aspect);
    }

    /// <summary>The phone classes by aspect; the bounds themselves belong to the shorter class.</summary>
    internal static TypeOfMobileDevice PhoneType(float aspect)
    {
        if (aspect > 1.9f)
        {
            return TypeOfMobileDevice.PhoneX;
        }

        return aspect > 1.778 ? TypeOfMobileDevice.Phone : TypeOfMobileDevice.Phone5;
    }

    private static bool IsLargeScreen()
    {
        float dpi = Screen.dotsPerInch;
        if (dpi == 0f)
        {
            return true;
        }

        float width = Screen.width;
        float height = Screen.height;
        return MathF.Sqrt(width * width + height * height) / dpi >= TabletDiagonalInches;
    }
}

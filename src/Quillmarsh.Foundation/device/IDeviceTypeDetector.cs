namespace Talvonar.Utils;

/// <summary>Works out the device class from the screen aspect (long side over short side).</summary>
public interface IDeviceTypeDetector
{
    TypeOfMobileDevice GetDeviceType(float aspect);
}

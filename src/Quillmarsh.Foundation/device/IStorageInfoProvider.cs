namespace Talvonar.Utils;

/// <summary>Free storage space of the device, in bytes.</summary>
public interface IStorageInfoProvider
{
    ulong GetAvailableSpace();
}

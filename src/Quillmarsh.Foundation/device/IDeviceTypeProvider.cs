/*
 * Keeps the tablet question apart from ScreenUtils, which DeviceTypeProvider consults for its
 * answer.
 */
namespace Talvonar.Core;

public interface IDeviceTypeProvider
{
    bool IsTablet();
}

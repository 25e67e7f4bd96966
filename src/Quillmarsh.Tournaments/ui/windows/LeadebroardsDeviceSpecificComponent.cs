using Talvonar.Ui;

namespace Talvonar.Tournaments.DeviceSpecific;

/// <summary>
/// The leaderboards layout's device-specific rectangle: applied when created and on every rotation, as any such
/// rectangle. The offsets and the proportional flag are kept for the layout's editor and read by nothing.
/// </summary>
internal class LeadebroardsDeviceSpecificComponent : DeviceSpecificRectTransformComponent
{
    public float _offsetX = 20f;
    public float _offsetY = 20f;
    public bool _isProportional;

    public void FixSelf()
    {
    }
}

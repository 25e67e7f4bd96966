namespace Hostbridge;

/// <summary>Whether the device is held in the hand or stands on a desk.</summary>
internal enum DeviceType
{
    Unknown = 0,
    Handheld = 1,
    Console = 2,
    Desktop = 3,
}

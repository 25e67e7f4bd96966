/*
 * Gives each system the same name and number as PlatformKind does.
 */
namespace Hostbridge;

public enum RuntimePlatform
{
    LinuxPlayer = 13,
    WindowsPlayer = 2,
    OSXPlayer = 1,
    Android = 11,
    IPhonePlayer = 8,
}

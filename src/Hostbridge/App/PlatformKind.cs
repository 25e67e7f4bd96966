namespace Hostbridge;

/// <summary>The kind of system the game runs on.</summary>
public enum PlatformKind
{
    LinuxPlayer = 13,
    WindowsPlayer = 2,
    OSXPlayer = 1,
    Android = 11,
    IPhonePlayer = 8,
}

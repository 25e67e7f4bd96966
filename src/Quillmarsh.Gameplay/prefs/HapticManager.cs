namespace Quillmarsh;

/// <summary>Haptic feedback; the target has none, so requests have no effect.</summary>
public static class HapticManager
{
    internal static void Haptic(HapticKind kind)
    {
    }

    public static bool IsHapticSupported() => false;
}

using Hostbridge;

namespace Talvonar.Stats;

/// <summary>The trend highlight while no theme gives one: the game's primary teal.</summary>
internal static class StatsTrendColors
{
    public static readonly Color Fallback = new(0x25 / 255f, 0x79 / 255f, 0x6E / 255f, 1f);
}

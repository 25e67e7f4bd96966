using System.Globalization;
using Hostbridge;

namespace Talvonar.Extensions;

public static class HostbridgeEngineColorExt
{
    public static Color MultiplayRGB(this Color color, float factor) => new(color.r * factor, color.g * factor, color.b * factor, color.a);

    public static Color SetA(this Color color, float value) => new(color.r, color.g, color.b, value);

    public static Color SetR(this Color color, float value) => new(value, color.g, color.b, color.a);

    public static Color SetG(this Color color, float value) => new(color.r, value, color.b, color.a);

    public static Color SetB(this Color color, float value) => new(color.r, color.g, value, color.a);

    /// <summary>The other colour's red, green and blue with this colour's alpha.</summary>
    public static Color SetRGB(this Color color, Color other) => new(other.r, other.g, other.b, color.a);

    /// <summary>"#RRGGBB", each component times 255 rounded half to even; not clamped, so out-of-range components write more digits.</summary>
    public static string ToStringHexRGB(this Color color) => "#" + Hex(color.r) + Hex(color.g) + Hex(color.b);

    public static string ToStringHexRGBA(this Color color) => color.ToStringHexRGB() + Hex(color.a);

    private static string Hex(float component) =>
        ((int)MathF.Round(component * 255f, MidpointRounding.ToEven)).ToString("X2", CultureInfo.InvariantCulture);
}

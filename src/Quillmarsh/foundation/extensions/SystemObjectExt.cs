using System.Globalization;
using Hostbridge;

namespace Talvonar.Extensions;

public static class SystemObjectExt
{
    /// <summary>The object's text in a rich-text colour tag.</summary>
    public static string ToStringColorize(this object obj, Color32 color) => string.Format(
        CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}{3:X2}>{4}</color>", color.r, color.g, color.b, color.a, obj);

    /// <summary>As the 8-bit form, each component clamped to 0..1 and rounded to a byte, halves to even.</summary>
    public static string ToStringColorize(this object obj, Color color) =>
        obj.ToStringColorize(new Color32(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a)));

    /// <summary>The object's text in a rich-text size tag; the size is written in the current culture.</summary>
    public static string ToStringSized(this object obj, float size) => string.Format(CultureInfo.CurrentCulture, "<size={0}>{1}</size>", size, obj);

    private static byte ToByte(float component) => (byte)MathF.Round(Mathf.Clamp01(component) * 255f, MidpointRounding.ToEven);
}

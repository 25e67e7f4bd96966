using System.Globalization;
using Hostbridge;
using Talvonar.Json;

namespace Talvonar.Extensions;

internal static class SystemObjectExt
{
    private static readonly HostbridgeJsonProvider HostbridgeJson = new();
    private static readonly NimbicJsonProvider NimbicJson = new();

    /// <summary>The engine JSON utility's text: public and marked fields of a record.</summary>
    public static string ToHostbridgeJson(this object? obj) => HostbridgeJson.ToJson(obj);

    /// <summary>The general JSON library's text, without indentation.</summary>
    public static string ToNimbicJson(this object? obj) => NimbicJson.ToJson(obj);

    /// <summary>A deep copy, written and read back by the general JSON library.</summary>
    public static T? CopyByNimbicJson<T>(this T obj) => obj.ToNimbicJson().ParseJsonNimbic<T>();

    /// <summary>A deep copy through the engine JSON utility; only what that utility writes is copied.</summary>
    public static T CopyByHostbridgeJson<T>(this T obj) => obj.ToHostbridgeJson().ParseHostbridgeJson<T>();

    /// <summary>The object's text in a rich-text colour tag.</summary>
    public static string ToStringColorize(this object obj, ByteColor color) => string.Format(
        CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}{3:X2}>{4}</color>", color.r, color.g, color.b, color.a, obj);

    /// <summary>As the 8-bit form, each component clamped to 0..1 and rounded to a byte, halves to even.</summary>
    public static string ToStringColorize(this object obj, Color color) =>
        obj.ToStringColorize(new ByteColor(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a)));

    /// <summary>The object's text in a rich-text size tag; the size is written in the current culture.</summary>
    public static string ToStringSized(this object obj, float size) => string.Format(CultureInfo.CurrentCulture, "<size={0}>{1}</size>", size, obj);

    private static byte ToByte(float component) => (byte)MathF.Round(MathUtil.Clamp01(component) * 255f, MidpointRounding.ToEven);
}

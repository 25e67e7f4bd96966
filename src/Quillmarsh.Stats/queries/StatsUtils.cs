/*
 * Treats a missing counter as zero: Increment then returns 1 and GetChecked 0.
 */
namespace Talvonar.Stats;

/// <summary>Counters that may have no value yet.</summary>
internal static class StatsUtils
{
    public static int Increment(int? x) => (x ?? 0) + 1;

    /// <summary>
    /// The sum is an int and is cast back; in an unchecked context 127 becomes -128.
    /// </summary>
    public static sbyte Increment(sbyte? x) => (sbyte)((x ?? 0) + 1);

    public static byte Increment(byte? x) => (byte)((x ?? 0) + 1);

    public static short Increment(short? x) => (short)((x ?? 0) + 1);

    public static int GetChecked(int? x) => x ?? 0;

    public static sbyte GetChecked(sbyte? x) => x ?? 0;

    public static byte GetChecked(byte? x) => x ?? 0;

    public static short GetChecked(short? x) => x ?? 0;
}

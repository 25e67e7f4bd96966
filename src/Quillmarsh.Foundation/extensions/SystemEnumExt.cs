using System.Runtime.CompilerServices;

namespace Talvonar.Extensions;

internal static class SystemEnumExt
{
    public static TEnum[] GetEnumValues<TEnum>()
        where TEnum : struct, Enum => Enum.GetValues<TEnum>();

    /// <summary>
    /// True when the two share any set bit, so a flag of several bits matches when one of them is set
    /// (unlike the framework's all-bits test, which an instance call would pick: call this one by its class).
    /// </summary>
    public static bool HasFlag<TEnum>(TEnum value, TEnum flag)
        where TEnum : struct, Enum => (Bits(value) & Bits(flag)) != 0;

    /// <summary>The number of set bits among the lowest <paramref name="n"/> positions.</summary>
    public static int CountBits(this long value, byte n)
    {
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            if ((value & (1L << i)) != 0)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>As the 64-bit form; a position of 32 or more wraps to the position modulo 32.</summary>
    public static int CountBits(this int value, byte n)
    {
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            if ((value & (1 << i)) != 0)
            {
                count++;
            }
        }

        return count;
    }

    public static int CountBits(this uint value, byte n) => unchecked((int)value).CountBits(n);

    private static ulong Bits<TEnum>(TEnum value)
        where TEnum : struct, Enum => Unsafe.SizeOf<TEnum>() switch
        {
            1 => Unsafe.As<TEnum, byte>(ref value),
            2 => Unsafe.As<TEnum, ushort>(ref value),
            4 => Unsafe.As<TEnum, uint>(ref value),
            _ => Unsafe.As<TEnum, ulong>(ref value),
        };
}

using Talvonar.Core;

namespace DailyChallenge.Data;

/// <summary>
/// The stored 64-bit form of a date-time: the kind in the two top bits (1 UTC, 2 local) and ticks in the
/// other 62. A local time is kept as its UTC instant and read back in the clock's own time zone.
/// </summary>
public static class DateTimeTickForm
{
    private const long TicksMask = 0x3FFFFFFFFFFFFFFF;
    private const long KindUtc = 0x4000000000000000;
    private const ulong KindLocal = 0x8000000000000000;
    private const long TicksCeiling = 0x4000000000000000;

    public static long ToBinary(DateTime value)
    {
        switch (value.Kind)
        {
            case DateTimeKind.Local:
                long ticks = value.Ticks - Zone.GetUtcOffset(DateTime.SpecifyKind(value, DateTimeKind.Unspecified)).Ticks;
                if (ticks < 0)
                {
                    ticks += TicksCeiling;
                }

                return (long)((ulong)ticks | KindLocal);
            case DateTimeKind.Utc:
                return value.Ticks | KindUtc;
            default:
                return value.Ticks;
        }
    }

    public static DateTime FromBinary(long data)
    {
        long ticks = data & TicksMask;
        if ((data & unchecked((long)KindLocal)) != 0)
        {
            if (ticks > DateTime.MaxValue.Ticks)
            {
                // An instant before year 1 in UTC: only its local time exists.
                return new DateTime(ticks - TicksCeiling + Zone.GetUtcOffset(DateTime.MinValue).Ticks, DateTimeKind.Local);
            }

            var utc = new DateTime(ticks, DateTimeKind.Utc);
            return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Zone), DateTimeKind.Local);
        }

        return new DateTime(ticks, (data & KindUtc) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified);
    }

    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out long data))
        {
            return false;
        }

        try
        {
            value = FromBinary(data);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public static string ToText(DateTime value) => ToBinary(value).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static TimeZoneInfo Zone => TlTime.Provider.LocalTimeZone;
}

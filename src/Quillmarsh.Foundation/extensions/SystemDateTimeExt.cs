/*
 * Turns dates into texts or numbers that can be stored and reads them back. The file-time readers
 * share FromFileTime and differ only in the converter they pass, which decides whether the result
 * is UTC or local. The number form keeps local digits without kind or fractions. Reading back
 * returns the caller's default for input that makes no date.
 */
using System.Globalization;
using Hostbridge;

namespace Talvonar.Extensions;

/// <summary>Dates as file-time texts and as the number yyyyMMddHHmmss.</summary>
public static class SystemDateTimeExt
{
    /// <summary>
    /// An unspecified kind counts as UTC here, but as local time in ToFileTimeString; dates before
    /// 1601 throw.
    /// </summary>
    public static string ToFileTimeUtcString(this DateTime date) => date.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture);

    public static DateTime GetDateTimeFromFileUtc(this string? text, DateTime defaultValue) =>
        FromFileTime(text, defaultValue, DateTime.FromFileTimeUtc);

    public static string ToFileTimeString(this DateTime date) => date.ToFileTime().ToString(CultureInfo.InvariantCulture);

    public static DateTime FromFileTimeString(this string? text, DateTime defaultValue) =>
        FromFileTime(text, defaultValue, DateTime.FromFileTime);

    /// <summary>
    /// Each field gets its own decimal digits, so numbers sort as the dates do: 2024-03-05 14:07:09
    /// gives 20240305140709.
    /// </summary>
    public static long ToSecondsPrecision(this DateTime date) =>
        date.Year * 10_000_000_000L + date.Month * 100_000_000L + date.Day * 1_000_000L + date.Hour * 10_000L + date.Minute * 100L + date.Second;

    public static DateTime FromSecondsPrecision(this long number, DateTime defaultValue)
    {
        long year = number / 10_000_000_000L;
        // For 20240305140709 this is 202403 - 202400 = 3; the later fields use the remainder by
        // 100 instead.
        long month = number / 100_000_000L - year * 100;
        long day = number / 1_000_000L % 100;
        long hour = number / 10_000L % 100;
        long minute = number / 100L % 100;
        long second = number % 100;
        try
        {
            // The constructor does the range check: 0 has year 0 and month 0, so it throws and the
            // default is returned.
            return new DateTime(checked((int)year), (int)month, (int)day, (int)hour, (int)minute, (int)second, DateTimeKind.Unspecified);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "[GE] Can't create DateTime from {0}: {1}", number, e));
            return defaultValue;
        }
    }

    private static DateTime FromFileTime(string? text, DateTime defaultValue, Func<long, DateTime> convert)
    {
        if (string.IsNullOrEmpty(text) || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long fileTime))
        {
            return defaultValue;
        }

        try
        {
            // A number can parse and still be no file time, such as a negative one, hence the
            // catch.
            return convert(fileTime);
        }
        catch (ArgumentOutOfRangeException e)
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "DateTime parsing error! Value: {0} Error: {1}", text, e.Message));
            return defaultValue;
        }
    }
}

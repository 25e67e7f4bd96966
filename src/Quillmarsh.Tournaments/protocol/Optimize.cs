using Talvonar.Core;

namespace Talvonar.Tournaments;

/// <summary>The module's time conversions, over the device clock.</summary>
internal static class Optimize
{
    public static long FromLocalTimeToUnixTimeStamp(DateTime dateTime)
    {
        DateTime utc = dateTime.Kind == DateTimeKind.Utc ? dateTime : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified), TlTime.Provider.LocalTimeZone);
        return new DateTimeOffset(utc).ToUnixTimeSeconds();
    }

    public static DateTime ConvertFromUnixTimestamp(long timestamp) =>
        DateTime.UnixEpoch.AddSeconds(timestamp) + GetTimeZoneOffset();

    public static TimeSpan GetTimeZoneOffset() => TlTime.Provider.GetLocalNow().Offset;

    /// <summary>The hours of the current UTC offset, minutes dropped toward zero, within -12..12.</summary>
    public static int TimeZoneHours() => Math.Clamp((int)GetTimeZoneOffset().TotalHours, -12, 12);
}

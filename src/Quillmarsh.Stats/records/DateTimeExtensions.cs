namespace Talvonar.Stats;

/// <summary>
/// Day keys and upload stamps are the local wall-clock reading counted as if it were UTC (no time-zone
/// conversion), as the server and files written earlier expect; only the records' last-change stamps are true UTC.
/// </summary>
internal static class DateTimeExtensions
{
    public static uint ToUnixTimestamp(this DateTime local) =>
        (uint)(DateTime.SpecifyKind(local, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>00:00 of the local date.</summary>
    public static uint ToUnixTimestampDate(this DateTime local) => local.Date.ToUnixTimestamp();

    public static uint? ToUnixTimestampDate(this DateTime? local) => local?.ToUnixTimestampDate();

    /// <summary>The clock reading the seconds stand for, with no time zone attached.</summary>
    public static DateTime FromUnixTimestamp(uint seconds) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(seconds), DateTimeKind.Unspecified);

    public static DateTime FromUnixTimestampDate(uint seconds) => FromUnixTimestamp(seconds);
}

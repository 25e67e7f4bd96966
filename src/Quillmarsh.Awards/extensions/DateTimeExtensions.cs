using Talvonar.Core;

namespace Talvonar.Awards.Extensions;

/// <summary>
/// The module's Unix seconds: wall-clock values from 1970-01-01 00:00 with no time-zone conversion,
/// so an award stamped with local time keeps its local clock reading.
/// </summary>
internal static class DateTimeExtensions
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static ulong ToUnixTime(this DateTime date) => unchecked((ulong)(long)(date - Epoch).TotalSeconds);

    public static DateTime ToDateTimeFromUnix(this ulong seconds)
    {
        try
        {
            return Epoch.AddSeconds(seconds);
        }
        catch (ArgumentOutOfRangeException)
        {
            return Epoch;
        }
    }

    public static int GetTime1s(this DateTime start) => (int)(TlTime.Now - start).TotalSeconds;
}

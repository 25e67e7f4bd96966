using System.Collections;
using Hostbridge;
using Talvonar.Core;

namespace TodaysGoals;

/// <summary>
/// The module's clock. The day key is local midnight read as if it were UTC: it names a local calendar
/// day, and the module stores and compares days by it.
/// </summary>
public sealed class TodaysGoalsTimeController : SceneBehaviour
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private TimeProvider _clock = TlTime.Provider;
    private DateTime _cachedTodayDate;
    private int _cachedHour;
    private uint _cachedTodayBinaryDate;

    public event Action? DateChanged;

    public event Action? HourChanged;

    public DateTime Today => _cachedTodayDate;

    public uint TodayBinary => _cachedTodayBinaryDate;

    public DateTime Now => _clock.GetLocalNow().DateTime;

    public uint NowBinary => ToUnixTimestamp(Now);

    public static uint ToUnixTimestamp(DateTime time)
    {
        double seconds = Math.Floor((DateTime.SpecifyKind(time, DateTimeKind.Unspecified) - Epoch).TotalSeconds);
        return seconds <= 0 ? 0 : (uint)Math.Min(seconds, uint.MaxValue);
    }

    public static DateTime FromUnixTimestamp(uint seconds) => Epoch.AddSeconds(seconds);

    /// <summary>Reads the clock into the cache and starts the one-second check.</summary>
    public void Begin(TimeProvider clock)
    {
        _clock = clock;
        DateTime now = Now;
        _cachedTodayDate = now.Date;
        _cachedHour = now.Hour;
        _cachedTodayBinaryDate = ToUnixTimestamp(_cachedTodayDate);
        StartRoutine(CheckEverySecond());
    }

    /// <summary>Raises the day event on any change of the local date (also a clock set back), then the hour event.</summary>
    public void Check()
    {
        DateTime now = Now;
        if (now.Date != _cachedTodayDate.Date)
        {
            _cachedTodayDate = now.Date;
            _cachedTodayBinaryDate = ToUnixTimestamp(_cachedTodayDate);
            DateChanged?.Invoke();
        }

        if (now.Hour != _cachedHour)
        {
            _cachedHour = now.Hour;
            HourChanged?.Invoke();
        }
    }

    private IEnumerator CheckEverySecond()
    {
        // One wait for every second: a new one each time would be garbage every second.
        RealSecondsWait second = Wait.RealSeconds(1f);
        while (true)
        {
            Check();
            yield return second;
        }
    }
}

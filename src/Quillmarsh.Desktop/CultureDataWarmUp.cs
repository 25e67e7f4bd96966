using System.Globalization;

namespace Quillmarsh.Desktop;

/// <summary>
/// Builds the runtime's tables for reading dates in the invariant culture on a worker while the window opens:
/// the first date read (the daily challenge checks its content's change dates at start-up) makes them, and
/// with them the culture's case and sort data, which took the main thread over ten milliseconds. The date
/// read here is thrown away; the tables are the runtime's own, shared by every thread.
/// </summary>
public static class CultureDataWarmUp
{
    public static Task Start() => Task.Run(() =>
        DateTime.TryParse("2000-01-01T00:00:00Z", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out _));
}

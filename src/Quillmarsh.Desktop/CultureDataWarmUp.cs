namespace Quillmarsh.Desktop;

/// <summary>
/// Builds the runtime's tables for reading dates on a worker while the window opens, by reading one content change
/// date as the daily challenge does: its first date read at start-up made them, and with them the culture's case and
/// sort data, which took the main thread over ten milliseconds. The date read here is thrown away; the tables are the
/// runtime's own, shared by every thread.
/// </summary>
internal static class CultureDataWarmUp
{
    public static Task Start() => Task.Run(() => DailyChallenge.ContentDates.TryParse("2000-01-01T00:00:00Z", out _));
}

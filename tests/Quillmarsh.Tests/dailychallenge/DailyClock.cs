using Microsoft.Extensions.Time.Testing;
using Talvonar.Core;

namespace Quillmarsh.Tests.DailyChallenge;

/// <summary>
/// The module's clock for a test: a fake clock in a zone an hour east of UTC with summer time (two hours)
/// from the last Sunday of March at 02:00 to the last Sunday of October at 03:00. Restores the real clock on dispose.
/// </summary>
public sealed class DailyClock : IDisposable
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Marsh", TimeSpan.FromHours(1), "Marsh", "Marsh", "Marsh Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    public DailyClock(DateTime local)
    {
        Fake = new FakeTimeProvider(DateTimeOffset.MinValue);
        Fake.SetLocalTimeZone(Zone);
        SetLocal(local);
        TlTime.Provider = Fake;
    }

    public FakeTimeProvider Fake { get; private set; }

    /// <summary>Sets the clock, also backwards (a fake clock only moves forward, so a new one takes over).</summary>
    public void SetLocal(DateTime local)
    {
        var utc = new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Zone), TimeSpan.Zero);
        if (utc < Fake.GetUtcNow())
        {
            Fake = new FakeTimeProvider(utc);
            Fake.SetLocalTimeZone(Zone);
            TlTime.Provider = Fake;
            return;
        }

        Fake.SetUtcNow(utc);
    }

    public void Dispose() => TlTime.Provider = TimeProvider.System;
}

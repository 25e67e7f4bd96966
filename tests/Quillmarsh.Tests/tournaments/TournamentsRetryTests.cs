/*
 * Checks how failed requests set the delay until the next one. A failure enters through
 * RegisterFail with the code and an optional update time in its headers; the delay is then read
 * from the shared clock object, and the callbacks are counted in a field. The time provider is
 * static, so it is put back after each test.
 */
using Microsoft.Extensions.Time.Testing;
using Talvonar.Core;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsRetryTests : IDisposable
{
    private readonly TimeStampController _clock = new();
    private readonly BackendErrorResponseController _errors;
    private int _retries;

    public TournamentsRetryTests()
    {
        TlTime.Provider = new FakeTimeProvider(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));
        _errors = new BackendErrorResponseController(_clock);
    }

    public void Dispose() => TlTime.Provider = TimeProvider.System;

    private void Fail(int code, long? updateTime = null, string? message = null)
    {
        var headers = new Dictionary<string, string> { [Constants.ErrorResponseHeaderKey] = code.ToString() };
        if (updateTime is { } time)
        {
            headers[Constants.NextUpdateTimeHeader] = time.ToString();
        }

        _errors.RegisterFail(message, headers, () => _retries++);
    }

    [Theory]
    [InlineData(502)]
    [InlineData(504)]
    [InlineData(0)]
    public void Gateway_and_network_failures_back_off_in_three_steps_then_stop(int code)
    {
        (int Min, int Max)[] steps = [(3, 5), (10, 15), (300, 359)];
        // Steps are in minutes and delays in seconds, so the first delay lies between 180 and 300.
        // The fourth failure below runs no callback, which keeps the count at 3.
        foreach ((int min, int max) in steps)
        {
            Fail(code);
            Assert.InRange(_clock.GetNextRequestDelay(), min * 60L, max * 60L);
            Assert.Equal(0, _clock.GetNextRequestDelay() % 60);
        }

        Fail(code);

        Assert.Equal(3, _retries);
    }

    [Fact]
    public void A_server_error_without_an_update_time_waits_the_longest_step_every_time()
    {
        for (int i = 0; i < 5; i++)
        {
            Fail(503);
            Assert.InRange(_clock.GetNextRequestDelay(), 300 * 60L, 359 * 60L);
        }

        Assert.Equal(5, _retries);
    }

    [Fact]
    public void A_server_error_with_an_update_time_retries_then_and_resets_the_steps()
    {
        Fail(502);
        _clock.UpdateTimeStamp(1_000_000);

        Fail(429, 1_000_600, "Too many requests!");

        // The delay is the update time minus the clock's stamp: 1,000,600 - 1,000,000 = 600.
        Assert.Equal(600, _clock.GetNextRequestDelay());
        Assert.Equal(429, _errors.LastErrorCode);
        Assert.Equal("Too many requests", _errors.LastErrorMessage);
        // This is the second 502, yet it gets the first step again; without the reset it would
        // wait 600 to 900 seconds.
        Fail(502);
        Assert.InRange(_clock.GetNextRequestDelay(), 180, 300);
    }

    [Fact]
    public void A_failure_without_a_response_code_only_runs_the_retry_and_a_success_clears_the_error()
    {
        Fail(503, null, "Down");
        // Null headers give no code to choose a delay by, but the retry still runs: one from the
        // 503 and one from here make 2.
        _errors.RegisterFail("x", null, () => _retries++);
        _errors.RegisterSuccess();

        Assert.Equal(2, _retries);
        Assert.Equal(-1, _errors.LastErrorCode);
        Assert.Null(_errors.LastErrorMessage);
    }
}

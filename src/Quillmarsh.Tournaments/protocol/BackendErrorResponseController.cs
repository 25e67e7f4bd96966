/*
 * Turns a failed reply into the delay before the next request, stores it in TimeStampController
 * and then runs the callback. RegisterFail chooses by error code and headers, and DefaultRetry
 * steps through StepMinutes by the count in _retries. At the limit DefaultRetry does neither,
 * until RegisterSuccess, ResetRetries or an error with a server-named time sets the count back to
 * 0.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvonar.Tournaments;

/// <summary>
/// The retry policy of failed requests: gateway and network failures back off in three steps and then
/// stop; other server errors retry at the time the server names, or at the longest step when it names none.
/// </summary>
internal sealed partial class BackendErrorResponseController
{
    private static readonly (int Min, int Max)[] StepMinutes = [(3, 5), (10, 15), (300, 359)];

    private readonly TimeStampController _clock;
    private readonly Random _random;
    private int _retries;

    public BackendErrorResponseController(TimeStampController timeStampController, Random? random = null)
    {
        _clock = timeStampController;
        _random = random ?? Random.Shared;
    }

    public int LastErrorCode { get; private set; } = -1;

    public string? LastErrorMessage { get; private set; }

    public void RegisterFail(string? message, Dictionary<string, string>? headers, Action callback)
    {
        // Without a numeric error code nothing is recorded, and the callback runs with the delay
        // and the count unchanged.
        if (headers is null || !headers.TryGetValue(Constants.ErrorResponseHeaderKey, out string? codeText)
            || !int.TryParse(codeText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int code))
        {
            callback();
            return;
        }

        LastErrorCode = code;
        // The message is cut to the limit before it is stripped, so the result may be shorter than
        // the limit.
        LastErrorMessage = string.IsNullOrEmpty(message) ? message : NotPlain().Replace(message[..Math.Min(message.Length, Constants.MaxErrorMessageLength)], "");
        if (code is 0 or 502 or 504)
        {
            DefaultRetry(callback);
        }
        else if (!RequestHeadersBuilder.RetrieveLongHeader(headers, Constants.NextUpdateTimeHeader, out long next))
        {
            // Starting from the last allowed retry makes this failure wait once more, and the next
            // DefaultRetry stops.
            _retries = Constants.MaxRetryCount - 1;
            DefaultRetry(callback);
        }
        else if (code is >= 400 and <= 599)
        {
            _retries = 0;
            _clock.SetNextRequestDelay(next - _clock.ServerTimeStamp);
            callback();
        }
    }

    public void RegisterSuccess()
    {
        _retries = 0;
        LastErrorCode = -1;
        LastErrorMessage = null;
    }

    public void ResetRetries() => _retries = 0;

    private void DefaultRetry(Action callback)
    {
        if (_retries >= Constants.MaxRetryCount)
        {
            return;
        }

        (int min, int max) = StepMinutes[_retries++];
        // Next excludes its upper bound, so max + 1 lets the largest minute occur: the first step
        // gives 3, 4 or 5 minutes, 180 to 300 seconds.
        _clock.SetNextRequestDelay(_random.Next(min, max + 1) * 60L);
        callback();
    }

    [GeneratedRegex("[^A-Za-z0-9 ]")]
    private static partial Regex NotPlain();
}

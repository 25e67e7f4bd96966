namespace Quillmarsh;

/// <summary>
/// Counts a level's play time from a timer's progress: each change of the timer's whole-second value adds one
/// second, whichever way the timer runs, so a countdown reset after a found word still counts on.
/// </summary>
internal sealed class PlaySecondsCounter
{
    private int _currentTimerValue;

    public int TotalSeconds { get; private set; }

    /// <summary>Takes the timer's value; true when a second was counted.</summary>
    public bool Observe(float timerValue)
    {
        int whole = (int)timerValue;
        if (whole == _currentTimerValue)
        {
            return false;
        }

        _currentTimerValue = whole;
        TotalSeconds++;
        return true;
    }
}

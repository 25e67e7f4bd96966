using System.Globalization;
using Newtonsoft.Json;

namespace DailyChallenge.Data;

/// <summary>One month's progress: a value from 0 to 1 per day, day 1 at index 0.</summary>
[Talvonar.DataManagement.ObjectGraphName(Talvonar.Sync.SyncLibrary.DailyChallenge)]
public sealed class DailyChallengeMonthData
{
    public string? Key;
    public bool IsAwardReceived;
    public bool IsCompletedMonth;

    [JsonProperty("_days")]
    private float[]? _days;

    public DailyChallengeMonthData()
    {
    }

    public DailyChallengeMonthData(string key, float[] days)
    {
        Key = key;
        _days = days;
    }

    public DailyChallengeMonthData(string key, int dayCount)
        : this(key, new float[dayCount])
    {
    }

    /// <summary>Written for readers of the stored record; ignored when read back.</summary>
    [JsonProperty("Count")]
    public int Count
    {
        get => _days?.Length ?? -1;
        private set
        {
        }
    }

    /// <summary>Day counted from 1; −1 outside the month, and writes outside it do nothing.</summary>
    public float this[int day]
    {
        get => ValidateIndex(day - 1) ? _days![day - 1] : -1f;
        set
        {
            if (ValidateIndex(day - 1))
            {
                _days![day - 1] = value;
            }
        }
    }

    public bool ValidateIndex(int index) => _days is not null && index >= 0 && index < _days.Length;

    public DateTime GetDateFromKey()
    {
        int[] parts = GetDateAsArray();
        return new DateTime(parts[1], parts[0], 1);
    }

    public int[] GetDateAsArray()
    {
        string[] parts = (Key ?? "").Split('_');
        return [int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture)];
    }

    /// <summary>The same month with another day count, keeping the values of the days both have.</summary>
    internal DailyChallengeMonthData Resized(int dayCount)
    {
        var days = new float[dayCount];
        Array.Copy(_days ?? [], days, Math.Min(dayCount, _days?.Length ?? 0));
        return new DailyChallengeMonthData(Key ?? "", days)
        {
            IsAwardReceived = IsAwardReceived,
            IsCompletedMonth = IsCompletedMonth,
        };
    }
}

using System.Globalization;
using Newtonsoft.Json;

namespace Talvonar.Tournaments.ApiMigration;

/// <summary>A won game of the previous format: time and score as decimal texts.</summary>
internal sealed class GameInfo
{
    public Dictionary<string, string>? RequestInfo;
    public bool hasServerTimeStamp;

    [JsonIgnore]
    public int Score { get; private set; }

    [JsonIgnore]
    public long Time { get; private set; }

    /// <summary>Fills <see cref="Score"/> and <see cref="Time"/>; false when either text is missing or out of range.</summary>
    public bool IsValid()
    {
        if (RequestInfo is null
            || !RequestInfo.TryGetValue(Constants.ScoreKey, out string? score) || !RequestInfo.TryGetValue(Constants.TimeKey, out string? time)
            || !int.TryParse(score, NumberStyles.Integer, CultureInfo.InvariantCulture, out int points)
            || !long.TryParse(time, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds)
            || points < 0 || seconds <= 0)
        {
            return false;
        }

        Score = points;
        Time = seconds;
        return true;
    }
}

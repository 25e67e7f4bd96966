using System.Globalization;

namespace DailyChallenge;

/// <summary>One month of the content list: the month key, the pack's path on a host, its change date, trophy id and CRC-32.</summary>
public sealed class DailyChallengeContent : IComparable
{
    public string? date;
    public string? dc_path;
    public string? updated_at;
    public uint award_id;
    public uint crc;

    public DailyChallengeContent Clone() => new()
    {
        date = date,
        dc_path = dc_path,
        updated_at = updated_at,
        award_id = award_id,
        crc = crc,
    };

    /// <summary>Newest month first; entries whose keys do not read compare as equal.</summary>
    public int CompareTo(object? obj)
    {
        if (obj is not DailyChallengeContent other || !TryMonth(date, out int month, out int year) || !TryMonth(other.date, out int otherMonth, out int otherYear))
        {
            return 0;
        }

        return year != otherYear ? otherYear.CompareTo(year) : otherMonth.CompareTo(month);
    }

    private static bool TryMonth(string? key, out int month, out int year)
    {
        month = year = 0;
        string[] parts = (key ?? "").Split('_');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out month)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out year);
    }
}

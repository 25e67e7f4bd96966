/*
 * Converts the text settings of the balance package into typed values, reading each by its key.
 * Bad or missing text does not throw but gives 0 or an empty list.
 */
using System.Globalization;
using TodaysGoals.Model;

namespace TodaysGoals;

internal sealed class TodaysGoalsSettingsLoader
{
    private const string _PercentsSplitDelimiter = ",";

    public TodaysGoalsServerSettings LoadSettings(Dictionary<string, string> content) =>
        new(
            ParseInt(content, "tdg_min_levels"),
            ParseInt(content, "tdg_min_days"),
            ParseInt(content, "tdg_allotted_time"),
            ParseInt(content, "tdg_start_time"),
            TryParsePercents(GetSettingsValue(content, "tdg_progress_bar_percents")));

    public string? GetSettingsValue(Dictionary<string, string> content, string key) => content.GetValueOrDefault(key);

    /// <summary>Pieces are read with a point as decimal separator whatever the device's number format.</summary>
    public List<float> TryParsePercents(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        var percents = new List<float>();
        foreach (string piece in text.Trim().Split(_PercentsSplitDelimiter))
        {
            // One unreadable piece discards the whole list, so the block widths are not used in
            // part: "25,25,50" gives three values, "25,,50" gives none.
            if (!float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            {
                return [];
            }

            percents.Add(value);
        }

        return percents;
    }

    /// <summary>
    /// A missing key, text that is no integer and a number too large for an int all give 0.
    /// </summary>
    private int ParseInt(Dictionary<string, string> content, string key) =>
        int.TryParse(GetSettingsValue(content, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}

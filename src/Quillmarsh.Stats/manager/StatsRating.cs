using System.Globalization;

namespace Talvonar.Stats;

/// <summary>
/// Ratings: the share of players a play time, or a mistake count on a level, beats. It keeps the users-beat
/// rows, read from the settings on the first rating and kept for the run.
/// </summary>
internal sealed class StatsRating
{
    private readonly Func<StatsSettings> _settings;
    private readonly List<BeatItem> _beats = new();

    public StatsRating(Func<StatsSettings> settings) => _settings = settings;

    public int GetRating(int ms, int difficulty)
    {
        if (ms == -1)
        {
            return 0;
        }

        if (_beats.Count == 0)
        {
            CreateBeats();
        }

        int seconds = ms / 1000;
        BeatItem? closest = null;
        long closestDistance = long.MaxValue;
        foreach (BeatItem row in _beats)
        {
            // On equal distance the later row wins.
            if (row.Values.TryGetValue(difficulty, out int value) && Math.Abs((long)value - seconds) <= closestDistance)
            {
                closestDistance = Math.Abs((long)value - seconds);
                closest = row;
            }
        }

        return closest?.Percent ?? 0;
    }

    /// <summary>Reads the table: a header of difficulty columns, then rows of a percent and the seconds per column.</summary>
    public void CreateBeats()
    {
        _beats.Clear();
        if (_settings().GetBeatLines() is not { Length: > 0 } lines)
        {
            return;
        }

        List<StatsParameterDifficultFilter> filters = _settings().GetDifficulties(true);
        var columns = new List<int>();
        foreach (string name in lines[0].Split(',').Skip(1))
        {
            if (filters.Find(f => f.BeatKey == name.Trim()) is { } filter)
            {
                columns.Add(filter.Key);
            }
        }

        // A row or cell that is no number is left out rather than failing every rating.
        foreach (string line in lines.Skip(1))
        {
            string[] cells = line.Split(',');
            if (!TryInt(cells[0], out int percent))
            {
                continue;
            }

            var row = new BeatItem { Percent = percent };
            for (int i = 1; i < cells.Length && i - 1 < columns.Count; i++)
            {
                if (TryInt(cells[i], out int value))
                {
                    row.Values[columns[i - 1]] = value;
                }
            }

            row.Values[-1] = row.Values.Count == 0 ? 0 : row.Values.Values.Sum() / row.Values.Count;
            _beats.Add(row);
        }
    }

    public void ClearBeats() => _beats.Clear();

    /// <summary>Whether the users-beat table has a column for the difficulty; without one every rating is 0.</summary>
    public bool HasRatingFor(int difficulty)
    {
        if (_beats.Count == 0)
        {
            CreateBeats();
        }

        return _beats.Exists(b => b.Values.ContainsKey(difficulty));
    }

    public bool TryGetRatingMistakes(int mistakes, byte difficulty, string levelID, out float percent)
    {
        percent = 0f;
        StatsManager.RatingMistakesContainer? container = _settings().BeatMistakesContainer;
        if (container?.GetAsset(difficulty) is not { } text)
        {
            return false;
        }

        foreach (string line in text.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = line.Split(',', 2);
            if (parts[0] != levelID)
            {
                continue;
            }

            string[] values = parts.Length > 1 ? parts[1].Split(',') : [];
            if (mistakes < 0 || mistakes >= values.Length || !float.TryParse(values[mistakes], NumberStyles.Float, CultureInfo.InvariantCulture, out percent))
            {
                percent = 0f;
                return false;
            }

            return container.MinimalPercent <= percent;
        }

        return false;
    }

    private static bool TryInt(string text, out int value) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

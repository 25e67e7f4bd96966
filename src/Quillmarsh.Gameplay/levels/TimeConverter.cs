namespace Quillmarsh;

internal static class TimeConverter
{
    // Minutes and seconds, each at least two digits: 75 gives "01:15", 3600 gives "60:00".
    public static string ConvertToStringTime(int seconds)
    {
        var minutes = (int)Math.Floor(seconds / 60.0);
        // Formatted without boxing: the level's clock does this every second.
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{minutes:00}:{seconds - 60 * minutes:00}");
    }
}

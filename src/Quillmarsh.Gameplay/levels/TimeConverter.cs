namespace Quillmarsh;

internal static class TimeConverter
{
    // Minutes and seconds, each at least two digits: 75 gives "01:15", 3600 gives "60:00".
    public static string ConvertToStringTime(int seconds)
    {
        var minutes = (int)Math.Floor(seconds / 60.0);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds - 60 * minutes);
    }
}

namespace Talvonar.RateUs;

public static partial class RateUsAnalytics
{
    /// <summary>Why the window's texts or fonts could not be had.</summary>
    public enum LocalizationFailedReason
    {
        read_exception = 0,
        download_error = 1,
    }
}

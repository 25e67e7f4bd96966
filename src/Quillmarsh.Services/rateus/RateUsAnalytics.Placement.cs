namespace Talvonar.RateUs;

public static partial class RateUsAnalytics
{
    /// <summary>Where the rate prompt is asked for.</summary>
    public enum Placement
    {
        core = 0,
        dc = 1,
        liveops = 2,
        todaysgoals = 3,
        custom_2 = 4,
        custom_3 = 5,
    }
}

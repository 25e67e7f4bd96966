namespace Talvonar.RateUs;

public static partial class RateUsAnalytics
{
    /// <summary>Whether a showing came from the rules (planned) or from a forced or platform showing (extended).</summary>
    public enum Reason
    {
        planned = 0,
        extended = 1,
    }
}

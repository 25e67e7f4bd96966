namespace Talvonar.RateUs;

public static partial class RateUsAnalytics
{
    /// <summary>Which prompt: the game's own window or the platform's dialog (the value is sent as spelled).</summary>
    public enum Type
    {
        custom = 0,
        standart = 1,
    }
}

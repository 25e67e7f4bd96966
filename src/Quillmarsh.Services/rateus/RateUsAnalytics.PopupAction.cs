/*
 * Sent by name through Action when the player answers the window.
 */
namespace Talvonar.RateUs;

public static partial class RateUsAnalytics
{
    /// <summary>The window's answers.</summary>
    public enum PopupAction
    {
        yes = 0,
        no = 1,
    }
}

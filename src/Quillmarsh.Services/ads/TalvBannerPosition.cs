/*
 * Member names are sent to the plugin in upper case, so renaming one changes the text sent.
 */
namespace Talvonar.Ads;

public enum TalvBannerPosition
{
    /// <summary>
    /// Only this value gets the safe-area offset; top is sent with 0.
    /// </summary>
    bottom = 0,
    top = 1,
}

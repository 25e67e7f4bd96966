/*
 * Lists the texts that AwardsManager.GetLocalization can be asked for, so callers pass a checked
 * enum value instead of a string; members ending in an underscore are the prefixes.
 */
namespace Talvonar.Awards;

public partial class AwardsManager
{
    /// <summary>The window's text keys (and key prefixes) in the localisation tables.</summary>
    public enum AmLocalizationKeys
    {
        awards_tab_ = 0,
        month_full_ = 1,
        month_short_ = 2,
        awards_challenges_progress = 3,
        awards_date_mask = 4,
        um_awards_dc_completed = 5,
        um_awards_toast_network_no_title = 6,
        um_awards_toast_network_no_desc = 7,
        um_awards_toast_network_bad_title = 8,
        um_awards_toast_network_bad_desc = 9,
        tournaments_award_key = 10,
    }
}

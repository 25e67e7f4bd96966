/*
 * Supplies the keys for the base class's alert. Title and screen id equal those of
 * NoInternetPopUpHandler, so only the description tells the two alerts apart.
 */
namespace Talvonar.Tournaments.UI;

/// <summary>The alert for standings the leaderboards could not refresh.</summary>
public sealed class LeaderboardUpdateFailPopUpHandler : AlertPopUpHandlerBase
{
    public LeaderboardUpdateFailPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    protected override string TitleKey => "tournaments_no_internet_title";

    protected override string TextKey => "tournaments_no_internet_description_leaderboards";

    protected override string ScreenId => "tournaments_no_internet_pop_up";
}

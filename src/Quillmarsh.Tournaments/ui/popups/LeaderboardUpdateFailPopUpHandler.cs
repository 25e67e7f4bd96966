/*
 * Supplies the texts for AlertPopUpHandlerBase, which builds and opens the alert; title and screen
 * id are those of NoInternetPopUpHandler, and only the description differs.
 */
namespace Talvonar.Tournaments.UI;

/// <summary>The alert for standings the leaderboards could not refresh.</summary>
internal sealed class LeaderboardUpdateFailPopUpHandler : AlertPopUpHandlerBase
{
    public LeaderboardUpdateFailPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    protected override string TitleKey => Constants.AlertNoInternetTitle;

    protected override string TextKey => Constants.AlertNoInternetLeaderboardsDescription;

    protected override string ScreenId => Constants.NoInternetScreenId;
}

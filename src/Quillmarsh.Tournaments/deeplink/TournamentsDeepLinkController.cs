/*
 * Turns a link string into an opened tournament window: the link is parsed against the supported
 * targets, then ProceedDeepLink checks the UI and asks UiFlow to open the screen. The result says
 * whether the link was handled.
 */
namespace Talvonar.Tournaments;

/// <summary>Opens the current tournament's window for the deep-link targets "tournaments" and "universal".</summary>
internal sealed class TournamentsDeepLinkController : TournamentsSubControllerBase
{
    public const string From = "deeplink";

    private readonly List<string> _supportedTargets = ["tournaments", "universal"];

    public TournamentsDeepLinkController(TournamentsController controller, TournamentsInitializationData data)
        : base(controller, data)
    {
    }

    public bool OpenTournamentsScreenFromDeeplink(string? deeplink) => ProceedDeepLink(BaseDeepLink.ParseDeepLink<BaseDeepLink>(deeplink, _supportedTargets));

    private bool ProceedDeepLink(BaseDeepLink? link)
    {
        if (link is null || Data.UiAdapter?.GetWindowsManager() is not { } windows)
        {
            return false;
        }

        // Leaderboards already on screen count as handled, and no analytics event is sent.
        if (Controller.UiFlow is { } flow && flow.IsLeaderboardsOpened(windows))
        {
            return true;
        }

        // Without a UiFlow this is false, and the failed attempt is still reported.
        bool opened = Controller.UiFlow?.OpenCurrentTournamentInfoScreen(From, true) ?? false;
        TournamentsAnalytics.Deeplink(link.Target, opened);
        return opened;
    }
}

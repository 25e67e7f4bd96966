/*
 * Sends the won games of a player other than the one signing in, under that player's own token.
 * The games are marked pending before the POST and released when it answers, with the outcome
 * passed on so the games provider can tell delivered games from failed ones.
 */
namespace Talvonar.Tournaments;

/// <summary>Delivers the stored won games of one token in a POST of their own; a failure is not retried.</summary>
internal class SimpleRequestManager
{
    protected readonly string _token;
    protected readonly SavedGamesProvider _gamesProvider;
    protected readonly BackendControllerBase _backendController;

    public SimpleRequestManager(string token, SavedGamesProvider gamesProvider, BackendControllerBase backendController)
    {
        _token = token;
        _gamesProvider = gamesProvider;
        _backendController = backendController;
    }

    public event Action<BackendSingleResponse?>? OnResponseSuccess;

    public string Token => _token;

    public void SendGames(IReadOnlyCollection<TournamentsSavedGameResult> games)
    {
        _gamesProvider.AppToPending(games);
        var body = new Dictionary<string, object> { [Constants.GamesKey] = WireGames(games) };
        var info = new HeadersInfo { reason = RequestReason.game, authToken = _token };
        _backendController.Request(info, body, (success, _, _) =>
        {
            _gamesProvider.RemoveFromPending(games, success);
            if (success)
            {
                // Carries null because the reply's content is not read here.
                OnResponseSuccess?.Invoke(null);
            }
        });
    }

    /// <summary>
    /// Each game must have its Result set, or the projection throws.
    /// </summary>
    protected static List<TournamentsGameRequest> WireGames(IEnumerable<TournamentsSavedGameResult> games) =>
        games.Select(g => g.Result!.GameInfo!).ToList();
}

/*
 * Builds a request from the difference between the present profile values and those recorded after
 * the last good reply, adds the player's waiting games and hands it to the backend controller.
 * SendRequestToServer marks the games pending and raises the in-flight flag; OnReply or Abort
 * takes both back. A good reply is recorded in TournamentsManagerData before OnResponseSuccess
 * fires. A failed one fires OnResponseFail and leaves the moment of the retry event to the error
 * controller.
 */
namespace Talvonar.Tournaments;

/// <summary>
/// The signed-in player's POSTs, one in flight at a time: the body holds only the profile values that
/// changed and the player's deliverable games; games go out of the store once a POST carrying them succeeded.
/// </summary>
internal sealed class TournamentsRequestManager : SimpleRequestManager
{
    private readonly string? _username;
    private readonly BackendErrorResponseController _errorResponseController;
    private readonly SingleResponseBuilder _validator;
    private readonly TournamentsManagerData _data;
    private readonly ITournamentsAppStateSender _appStateSender;
    private long _activeRequestId;
    private bool _inFlight;
    /// <summary>
    /// The games of the POST in flight, kept here because Abort gets no reply and must itself take
    /// them off the pending list.
    /// </summary>
    private List<TournamentsSavedGameResult> _sending = [];

    public TournamentsRequestManager(
        AuthUserInfo info,
        SavedGamesProvider gamesProvider,
        BackendControllerBase backendController,
        BackendErrorResponseController errorResponseController,
        SingleResponseBuilder validator,
        TournamentsManagerData data,
        ITournamentsAppStateSender appStateSender)
        : base(info.token ?? "", gamesProvider, backendController)
    {
        _username = info.name;
        _errorResponseController = errorResponseController;
        _validator = validator;
        _data = data;
        _appStateSender = appStateSender;
    }

    public new event Action<BackendSingleResponse>? OnResponseSuccess;

    public event Action<BackendSingleResponse?>? OnResponseRetry;

    public event Action? OnResponseFail;

    public bool HasActiveRequest => _inFlight;

    public void SendRequestToServer(RequestReason reason, string? tournamentIdToMigrate)
    {
        if (_inFlight)
        {
            return;
        }

        LastRequestData? last = _data.LastRequestData;
        var body = new Dictionary<string, object>();
        if (!string.IsNullOrEmpty(_username) && _username != last?.username)
        {
            body[Constants.UsernameKey] = _username;
        }

        int timezone = Optimize.TimeZoneHours();
        if (last is null || last.timezone != timezone)
        {
            body[Constants.TimezoneKey] = timezone;
        }

        int scoreGroup = _appStateSender.ScoreGroup;
        // A group of zero or less is not sent. With 3 recorded from the last good reply, a present
        // 3 is left out and a 4 goes into the body.
        if (scoreGroup > 0 && (last is null || last.score_group != scoreGroup))
        {
            body[Constants.ScoreGroupKey] = scoreGroup;
        }

        List<TournamentsSavedGameResult> games = [];
        // Waiting results are grouped by user token, so games played under another token stay
        // where they are.
        if (_gamesProvider.GetGameResultsToSendPerUser() is { } perUser && perUser.TryGetValue(_token, out List<TournamentsSavedGameResult>? mine))
        {
            games = mine;
            _sending = games;
            _gamesProvider.AppToPending(games);
            body[Constants.GamesKey] = WireGames(games);
        }

        string? tournamentId = null;
        if (reason == RequestReason.upgrade)
        {
            // An upgrade needs the tournament to migrate; without an id the request goes out as a
            // session request, and OnReply sees that changed reason too.
            if (string.IsNullOrEmpty(tournamentIdToMigrate))
            {
                reason = RequestReason.session;
            }
            else
            {
                tournamentId = tournamentIdToMigrate;
            }
        }

        var info = new HeadersInfo
        {
            reason = reason,
            authToken = _token,
            lastState = last?.serverState,
            tournamentId = tournamentId,
            lastErrorCode = _errorResponseController.LastErrorCode,
            lastErrorMessage = _errorResponseController.LastErrorMessage,
        };
        // Raised before the call because the callback may run before Request returns. OnReply has
        // then already lowered the flag, and the next step stores 0 rather than the id of a
        // finished request.
        _inFlight = true;
        long id = _backendController.Request(info, body.Count > 0 ? body : null, (success, text, headers) => OnReply(reason, body, games, success, text, headers));
        _activeRequestId = _inFlight ? id : 0;
    }

    /// <summary>Aborts the POST in flight; its games stay stored and are offered again (an aborted request never answers).</summary>
    public void Abort()
    {
        if (_inFlight)
        {
            _backendController.Abort(_activeRequestId);
            _gamesProvider.RemoveFromPending(_sending, false);
            _inFlight = false;
            _activeRequestId = 0;
        }
    }

    public void ClearHandlers()
    {
        OnResponseSuccess = null;
        OnResponseRetry = null;
        OnResponseFail = null;
    }

    private void OnReply(RequestReason reason, Dictionary<string, object> body, List<TournamentsSavedGameResult> games, bool success, string? text,
        Dictionary<string, string>? headers)
    {
        _inFlight = false;
        _activeRequestId = 0;
        // Replaced, not emptied: the games parameter can be this same list object, and the next
        // call still needs its contents.
        _sending = [];
        // Runs before the text is checked, so the transport result alone decides whether the games
        // count as delivered, even if the reply cannot be built.
        _gamesProvider.RemoveFromPending(games, success);
        if (!success)
        {
            OnResponseFail?.Invoke();
            if (reason != RequestReason.empty)
            {
                _errorResponseController.ResetRetries();
            }

            // The stored reply is read when the retry event fires, not when the failure is
            // registered, so handlers get the state of that moment.
            _errorResponseController.RegisterFail(text, headers, () => OnResponseRetry?.Invoke(_data.SingleResponse));
            return;
        }

        _errorResponseController.RegisterSuccess();
        // The transport succeeded but the text gives no reply: both events fire at once, and the
        // last request data stays as it was, so the same profile differences go into the next
        // body.
        if (_validator.BuildResponseData(text) is not { } reply)
        {
            OnResponseFail?.Invoke();
            OnResponseRetry?.Invoke(_data.SingleResponse);
            return;
        }

        // Records the values this body carried, not the present ones, which may have changed while
        // the request ran; a changed value then still differs and is sent next time.
        LastRequestData last = _data.LastRequestData ?? new LastRequestData();
        if (body.TryGetValue(Constants.UsernameKey, out object? name))
        {
            last.username = (string)name;
        }

        if (body.TryGetValue(Constants.TimezoneKey, out object? zone))
        {
            last.timezone = (int)zone;
        }

        if (body.TryGetValue(Constants.ScoreGroupKey, out object? group))
        {
            last.score_group = (int)group;
        }

        RequestHeadersBuilder.RetrieveStringHeader(headers, Constants.StateHeader, out string state);
        last.serverState = state;
        // Stored before the event, so a handler that sends again at once compares against the
        // updated values.
        _data.LastRequestDataCached = last;
        OnResponseSuccess?.Invoke(reply);
    }
}

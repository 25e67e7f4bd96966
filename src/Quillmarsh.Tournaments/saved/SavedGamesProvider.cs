/*
 * Keeps the won games in memory and in storage under one key, from SavePassedLevel until a
 * delivery is confirmed. GetGameResultsToSendPerUser gives the games ready to send; the caller
 * marks them with AppToPending and reports the outcome through RemoveFromPending, which deletes
 * them when delivered and otherwise frees them for another try. Changes are made in the list
 * itself, so each method that alters it then assigns GameResultsCached to write it out. Pending
 * marks exist in memory alone, so after a restart a game that was in flight can be sent again.
 */
using Talvonar.Core;
using Talvonar.DataManagement;

namespace Talvonar.Tournaments;

/// <summary>
/// Every won level, stored until a request that carried it succeeds: stamped with the server clock,
/// re-based once the clock is confirmed, grouped by player token, and marked while it travels.
/// </summary>
internal sealed class SavedGamesProvider
{
    private readonly IDataProvider _data;
    private readonly TimeStampController _clock;
    private readonly HashSet<long> _pendingForResponse = new();
    private List<TournamentsSavedGameResult>? _results;

    public SavedGamesProvider(IDataProvider dataProvider, TimeStampController timestampController, TournamentsApiMigration apiMigration)
    {
        _data = dataProvider;
        _clock = timestampController;
        // Migration comes first because the old format lies under the same key that Load reads in
        // the new one. Converted games are assigned through the property so that they are stored
        // as well; with none, Load reads what is there.
        if (apiMigration.GetGamesToMigrate() is { } converted)
        {
            GameResultsCached = converted;
        }
        else
        {
            _results = Load();
        }
    }

    public IReadOnlyList<TournamentsSavedGameResult>? GameResults => _results;

    public bool HasSavedGameResults => _results is { Count: > 0 };

    private List<TournamentsSavedGameResult>? GameResultsCached
    {
        set
        {
            _results = value;
            _data.SetValue(Constants.TournamentsSavedGameResultsDataKey, value);
        }
    }

    public void SavePassedLevel(int score, string? token)
    {
        if (score < 0)
        {
            return;
        }

        // The id is the device's UTC time in ticks. The game's time is a server time once the
        // clock is confirmed; before that, the false flag marks it for TryApplyServerTimestamp.
        var result = new TournamentsSavedGameResult
        {
            ResultId = TlTime.Provider.GetUtcNow().UtcTicks,
            Token = token ?? "",
            Result = new SavedGameInfo
            {
                GameInfo = new TournamentsGameRequest { time = _clock.ServerTimeStamp, score = score },
                hasServerTimeStamp = _clock.HasServerTimeStamp,
            },
        };
        List<TournamentsSavedGameResult> list = _results ?? new List<TournamentsSavedGameResult>();
        // Two wins in the same tick share an id, and the later one takes the earlier one's place,
        // so this method adds no duplicate id.
        int same = list.FindIndex(r => r.ResultId == result.ResultId);
        if (same >= 0)
        {
            list[same] = result;
        }
        else
        {
            list.Add(result);
        }

        GameResultsCached = list;
    }

    /// <summary>
    /// Returns null when nothing is stored, but an empty dictionary when games are stored and none
    /// can go yet.
    /// </summary>
    public Dictionary<string, List<TournamentsSavedGameResult>>? GetGameResultsToSendPerUser()
    {
        if (!HasSavedGameResults)
        {
            return null;
        }

        TryApplyServerTimestamp();
        var perUser = new Dictionary<string, List<TournamentsSavedGameResult>>();
        foreach (TournamentsSavedGameResult result in _results!)
        {
            // A game is held back while its time is unconfirmed or an earlier request still
            // carries it.
            if (result.IsValid && result.Result!.hasServerTimeStamp && !_pendingForResponse.Contains(result.ResultId))
            {
                if (!perUser.TryGetValue(result.Token!, out List<TournamentsSavedGameResult>? games))
                {
                    perUser[result.Token!] = games = new List<TournamentsSavedGameResult>();
                }

                games.Add(result);
            }
        }

        return perUser;
    }

    public void AppToPending(IEnumerable<TournamentsSavedGameResult> results)
    {
        foreach (TournamentsSavedGameResult result in results)
        {
            _pendingForResponse.Add(result.ResultId);
        }
    }

    public void RemoveFromPending(IReadOnlyCollection<TournamentsSavedGameResult> results, bool delivered)
    {
        foreach (TournamentsSavedGameResult result in results)
        {
            _pendingForResponse.Remove(result.ResultId);
        }

        if (delivered)
        {
            RemoveFromCache(results);
        }
    }

    public void RemoveFromCache(IEnumerable<TournamentsSavedGameResult> results)
    {
        if (_results is null)
        {
            return;
        }

        bool removed = false;
        foreach (TournamentsSavedGameResult result in results)
        {
            // Matching goes by id, so the entries passed in need not be the stored objects
            // themselves.
            int index = _results.FindIndex(r => r.ResultId == result.ResultId);
            if (index >= 0)
            {
                _results.RemoveAt(index);
                removed = true;
            }
        }

        if (removed)
        {
            GameResultsCached = _results;
        }
    }

    public void OverrideEmptyTokensForSavedGameResults(string? token)
    {
        if (string.IsNullOrEmpty(token) || _results is null)
        {
            return;
        }

        bool changed = false;
        // Changing Token inside the lazy filter is allowed because the list itself gains and loses
        // no entry.
        foreach (TournamentsSavedGameResult result in _results.Where(r => string.IsNullOrEmpty(r.Token)))
        {
            result.Token = token;
            changed = true;
        }

        if (changed)
        {
            GameResultsCached = _results;
        }
    }

    /// <summary>Moves wins timed on the unconfirmed clock onto the server clock; a time in the future becomes the server's now.</summary>
    public void TryApplyServerTimestamp()
    {
        if (!HasSavedGameResults || !_clock.HasServerTimeStamp)
        {
            return;
        }

        bool changed = false;
        long now = _clock.ServerTimeStamp;
        foreach (TournamentsSavedGameResult result in _results!)
        {
            if (result.Result is { GameInfo: { } game, hasServerTimeStamp: false } info)
            {
                // A win stored as 1000 while the offset was 0 becomes 900 once the device is found
                // to be 100 seconds ahead. The flag set next keeps the offset from being
                // subtracted again on a later call.
                game.time = Math.Min(_clock.ApplyServerTimeStamp(game.time), now);
                info.hasServerTimeStamp = true;
                changed = true;
            }
        }

        if (changed)
        {
            GameResultsCached = _results;
        }
    }

    // An unreadable list cannot be sent; the run goes on with none rather than failing the module. Entries
    // that are not games (a null in a damaged list) are dropped.
    private List<TournamentsSavedGameResult>? Load() =>
        StoredDataGuard.Read(Logs.Tag + " The stored game results",
            () => _data.GetValue<List<TournamentsSavedGameResult>?>(Constants.TournamentsSavedGameResultsDataKey, null)?.Where(r => r is not null).ToList(),
            _ => null);
}

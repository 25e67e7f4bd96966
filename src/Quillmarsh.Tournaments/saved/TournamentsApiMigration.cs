/*
 * Converts the games stored in the previous format and finds the old tournament id.
 * GetGamesToMigrate works once: it reads the old value, clears it and sets a flag, after which it
 * returns null, so the caller has to store the list it gets, as SavedGamesProvider does. The
 * tournament id is handled apart from this and can be read repeatedly until FinishMigration clears
 * it.
 */
using Newtonsoft.Json;
using Talvonar.DataManagement;
using Talvonar.Tournaments.ApiMigration;

namespace Talvonar.Tournaments;

/// <summary>Reads the won games and the tournament id of the previous request format, the games once per installation.</summary>
internal sealed class TournamentsApiMigration
{
    public const string MigrationSource = "tournaments_migration";
    public const string InvalidValueReason = "invalid_value";

    private readonly IDataProvider _data;

    public TournamentsApiMigration(IDataProvider data) => _data = data;

    public bool AreGamesMigrated => _data.ReadOrDefault(Constants.TournamentGamesMigratedKey, false);

    public List<TournamentsSavedGameResult>? GetGamesToMigrate()
    {
        if (AreGamesMigrated)
        {
            return null;
        }

        var converted = new List<TournamentsSavedGameResult>();
        try
        {
            SavedGames? old = _data.GetValue<SavedGames?>(Constants.TournamentsSavedGameResultsDataKey, null);
            foreach (GameResult? game in old?.Results ?? [])
            {
                if (game is not null && game.IsValid())
                {
                    converted.Add(new TournamentsSavedGameResult
                    {
                        ResultId = game.ResultId,
                        Token = game.Token,
                        Result = new SavedGameInfo
                        {
                            GameInfo = new TournamentsGameRequest { time = game.Result!.Time, score = game.Result.Score },
                            hasServerTimeStamp = game.Result.hasServerTimeStamp,
                        },
                    });
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            // A failure is reported and ends the reading, yet games converted before it are still
            // returned.
            TournamentsAnalytics.OnError(MigrationSource, InvalidValueReason);
        }

        // The key is reused for the new format, so the old value is removed. Both writes also
        // happen after a failure or when no game was found, so the conversion is not tried again.
        _data.SetValue<SavedGames?>(Constants.TournamentsSavedGameResultsDataKey, null);
        _data.SetValue(Constants.TournamentGamesMigratedKey, true);
        return converted.Count > 0 ? converted : null;
    }

    /// <summary>
    /// A missing record and a null or empty id all give null.
    /// </summary>
    public string? GetTournamentIdToMigrate() =>
        _data.ReadOrDefault<TournamentInfo?>(Constants.TournamentSaveKey, null)?.id is { Length: > 0 } id ? id : null;

    public void FinishMigration() => _data.SetValue<TournamentInfo?>(Constants.TournamentSaveKey, null);
}

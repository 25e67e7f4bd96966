/*
 * Checks how won games are kept, converted from two earlier forms, given a player and a server
 * time, and sent. State passes between steps through keys in the scope's store, so a test can
 * write a record with one object and read it with another, or hand it to a started module. Time
 * moves by hand: the scope's fake clocks stand still, and _clock counts as unconfirmed until
 * UpdateTimeStamp gives it a server time. A game is ready to send once it has both a player token
 * and a confirmed time.
 */
using Talvonar.Tournaments;
using Talvonar.Tournaments.ApiMigration;
using Xunit;
using OldGameInfo = Talvonar.Tournaments.ApiMigration.GameInfo;

namespace Quillmarsh.Tests;

public sealed class TournamentsSavedGamesTests : IDisposable
{
    private readonly TournamentsScope _scope = new();
    private readonly TimeStampController _clock = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// A new provider has no memory of an earlier one, so calling this twice in a test shows what
    /// really reached the store.
    /// </summary>
    private SavedGamesProvider Provider() => new(_scope.Store, _clock, new TournamentsApiMigration(_scope.Store));

    /// <summary>
    /// The earlier format holds time and score as text in a dictionary, which is why both are
    /// strings here and why a stored score can fail to parse.
    /// </summary>
    private static GameResult Old(long id, string token, string time, string score, bool confirmed = true) => new()
    {
        ResultId = id,
        Token = token,
        Result = new OldGameInfo { RequestInfo = new() { ["time"] = time, ["score"] = score }, hasServerTimeStamp = confirmed },
    };

    [Fact]
    public void The_previous_stored_format_converts_once_and_its_games_are_delivered()
    {
        long now = _scope.Server.GetUtcNow().ToUnixTimeSeconds();
        // Game 12 has the score "many", which is no number, so it is dropped while 11 and 13 on
        // either side survive.
        _scope.Store.SetValue<SavedGames?>(Constants.TournamentsSavedGameResultsDataKey, new SavedGames
        {
            Results = [Old(11, "user-1", (now - 100).ToString(), "3"), Old(12, "user-1", (now - 50).ToString(), "many"), Old(13, "user-9", (now - 20).ToString(), "2")],
        });

        IReadOnlyList<TournamentsSavedGameResult> converted = Provider().GameResults!;

        Assert.Equal([11L, 13L], converted.Select(r => r.ResultId));
        Assert.Equal([now - 100, now - 20], converted.Select(r => r.Result!.GameInfo!.time));
        Assert.True(_scope.Store.GetValue(Constants.TournamentGamesMigratedKey, false));
        // With the migrated flag set, a second provider reads the converted list as it is; the
        // same two ids show that nothing was converted again or lost.
        Assert.Equal([11L, 13L], Provider().GameResults!.Select(r => r.ResultId));

        TournamentsController controller = _scope.Start();
        // Totals of 3 and 2 show that a game is credited to the token stored with it, even with
        // two players in one list. Settle must follow, because the server counts a game before the
        // module has handled the reply and emptied its list.
        _scope.Net.Pump(() => _scope.Servers.Tournaments.TotalOf("user-1") == 3 && _scope.Servers.Tournaments.TotalOf("user-9") == 2);
        _scope.Settle(controller);
        Assert.Empty(controller.BackendController!.SavedGames.GameResults!);
        Assert.Empty(_scope.Net.HandledExceptions());
    }

    private static TournamentsSavedGameResult Won(long id, string token, long time) =>
        new() { ResultId = id, Token = token, Result = new SavedGameInfo { GameInfo = new TournamentsGameRequest { time = time, score = 3 }, hasServerTimeStamp = true } };

    /// <summary>
    /// The player's token decides what follows it: without one, "week-1" is not stored either, as
    /// the third case shows. With a token but no tournament, the token and the tutorial flag are
    /// stored and the progress is not.
    /// </summary>
    [Theory]
    [InlineData("user-1", "week-1", "user-1", "week-1")]
    [InlineData("user-1", "", "user-1", null)]
    [InlineData("", "week-1", null, null)]
    public void The_games_earlier_feature_hands_over_its_valid_wins_then_its_player_then_its_tournament(
        string token, string tournament, string? storedToken, string? storedTournament)
    {
        var progress = new TournamentsEventProgress { CustomValues = { new SimpleKeyValue { Key = "IsParticipant", Value = "" } } };
        // Of the four entries just game 21 survives: the null, the empty token of 22 and the zero
        // time of 23 each rule an entry out.
        var data = new TournamentsMigrationData
        {
            IsTutorialPopUpShown = true,
            SavedGames = [Won(21, "user-1", 1000), null, Won(22, "", 1100), Won(23, "user-1", 0)],
            SavedUserToken = token,
            SavedTournament = tournament,
            SavedTournamentProgress = progress,
        };

        TournamentsController.MigrateToTournamentsModule(data, _scope.Record());

        Assert.Equal([21L], Provider().GameResults!.Select(r => r.ResultId));
        Assert.True(_scope.Store.GetValue(Constants.TournamentGamesMigratedKey, false));
        Assert.Equal(storedToken, _scope.Store.GetValue<string?>(Constants.TokenKey, null));
        Assert.Equal(storedToken is not null, _scope.Store.GetValue(Constants.TutorialShownKey, false));
        Assert.Equal(storedTournament, new TournamentsApiMigration(_scope.Store).GetTournamentIdToMigrate());
        Assert.Equal(storedTournament is not null, new QzTournamentsProgressCollection(_scope.Store).GetProgress<TournamentsEventProgress>("week-1")?.IsCustomValue("IsParticipant") == true);
    }

    [Fact]
    public void An_import_without_data_changes_nothing()
    {
        TournamentsMigrationController.MigrateToTournamentsModule(null, _scope.Store, null);
        // A list whose one game has the id 0 counts as no data, so the migrated flag stays unset
        // and a later import or conversion can still run.
        TournamentsMigrationController.MigrateToTournamentsModule(new TournamentsMigrationData { SavedGames = [Won(0, "user-1", 5)] }, _scope.Store, null);

        Assert.False(_scope.Store.GetValue(Constants.TournamentGamesMigratedKey, false));
        Assert.Null(_scope.Store.GetValue<string?>(Constants.TokenKey, null));
    }

    [Fact]
    public void An_unreadable_previous_record_is_reported_and_cleared()
    {
        // Written past the store's serializer, because SetValue would produce valid JSON.
        Hostbridge.PlayerPrefs.SetString(Constants.TournamentsSavedGameResultsDataKey, "{not json");

        Assert.Null(Provider().GameResults);

        var error = Assert.Single(_scope.Net.HandledExceptions());
        Assert.Equal("tournaments_migration", (string?)error["source"]);
        Assert.Equal("invalid_value", (string?)error["reason"]);
        Assert.Equal("1.5.0", (string?)error["version"]);
        Assert.Null(_scope.Store.GetValue<SavedGames?>(Constants.TournamentsSavedGameResultsDataKey, null));
        Assert.True(_scope.Store.GetValue(Constants.TournamentGamesMigratedKey, false));
    }

    [Fact]
    public void A_win_on_an_unconfirmed_clock_waits_for_the_server_time_and_is_re_based_to_it()
    {
        SavedGamesProvider games = Provider();
        long device = _scope.Device.GetUtcNow().ToUnixTimeSeconds();
        // The re-basing runs from this event, so the handler has to be attached before
        // UpdateTimeStamp is called below.
        _clock.OnTimestamp += games.TryApplyServerTimestamp;

        games.SavePassedLevel(3, "user-1");
        games.SavePassedLevel(-1, "user-1");
        Assert.Empty(games.GetGameResultsToSendPerUser()!);

        // The device clock has not moved since the win, so the win's age is zero and its re-based
        // time is exactly the server time, 1000 seconds behind the device. The level saved with -1
        // was not kept, which leaves a single game.
        _clock.UpdateTimeStamp(device - 1000);

        TournamentsSavedGameResult game = Assert.Single(games.GetGameResultsToSendPerUser()!["user-1"]);
        Assert.Equal(device - 1000, game.Result!.GameInfo!.time);
        Assert.True(game.Result.hasServerTimeStamp);
    }

    [Fact]
    public void A_win_with_no_player_takes_the_next_players_token()
    {
        SavedGamesProvider games = Provider();
        // Confirming the clock first leaves the missing token as the one thing that holds the game
        // back.
        _clock.UpdateTimeStamp(_scope.Device.GetUtcNow().ToUnixTimeSeconds());

        games.SavePassedLevel(3, "");
        Assert.Empty(games.GetGameResultsToSendPerUser()!);
        games.OverrideEmptyTokensForSavedGameResults("user-5");

        Assert.Equal(["user-5"], games.GetGameResultsToSendPerUser()!.Keys);
    }
}

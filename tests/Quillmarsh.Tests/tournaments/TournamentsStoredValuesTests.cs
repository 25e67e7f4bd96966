/*
 * Puts damaged or foreign text under the tournaments keys and checks how the module's readers
 * cope. The text goes in through PlayerPrefs directly, since the store would serialize it into
 * something valid. A new reader, or a whole started module, is then built over the same store.
 */
using Hostbridge;
using Talvonar.Tournaments;
using Talvonar.Tournaments.ApiMigration;
using Xunit;

namespace Quillmarsh.Tests;

// What tournaments stored may be cut or foreign; it reads as absent (the server sends the state again), and
// only entries that are not games are dropped from the won games.
public sealed class TournamentsStoredValuesTests : IDisposable
{
    private readonly TournamentsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(Constants.TournamentSingleRequestSaveKey, """{"username":"A","tournament":{"uuid":"t1","scores":[{"u":"x","tt":""")]
    [InlineData(Constants.TournamentSingleRequestSaveKey, "[1,2]")]
    [InlineData(Constants.TournamentSingleRequestInfoSaveKey, """{"username":"A","timezone":"1""")]
    public void An_unreadable_stored_reply_or_request_reads_as_absent(string key, string stored)
    {
        // The reply key gets a harmless value first, so the request case does not leave it unset;
        // in the other two cases the next line overwrites it.
        PlayerPrefs.SetString(Constants.TournamentSingleRequestSaveKey, "null");
        PlayerPrefs.SetString(key, stored);

        var data = new TournamentsManagerData(_scope.Store);

        Assert.Null(data.SingleResponse);
        Assert.Null(data.LastRequestData);
    }

    [Theory]
    [InlineData("""[{"ResultId":7,"Token":"user-1","Result":{"GameInfo":{"time":""")]
    [InlineData("""[{"ResultId":7,"Token":"user-1","Result":{"GameInfo":{"time":"soon","score":3}}}]""")]
    public void An_unreadable_stored_list_of_won_games_reads_as_none(string stored)
    {
        // With the flag set, the text is read as the current format and not taken for the earlier
        // one.
        _scope.Store.SetValue(Constants.TournamentGamesMigratedKey, true);
        PlayerPrefs.SetString(Constants.TournamentsSavedGameResultsDataKey, stored);

        var provider = new SavedGamesProvider(_scope.Store, new TimeStampController(), new TournamentsApiMigration(_scope.Store));

        Assert.Empty(provider.GameResults ?? []);
    }

    [Fact]
    public void A_null_entry_among_the_stored_won_games_is_dropped_and_the_games_are_still_sent()
    {
        long now = _scope.Server.GetUtcNow().ToUnixTimeSeconds();
        _scope.Store.SetValue(Constants.TournamentGamesMigratedKey, true);
        // Three dollar signs make triple braces the interpolation, so the JSON's own braces stay
        // literal.
        PlayerPrefs.SetString(Constants.TournamentsSavedGameResultsDataKey,
            $$$"""[null,{"ResultId":7,"Token":"user-1","Result":{"GameInfo":{"time":{{{now - 60}}},"score":3},"hasServerTimeStamp":true}},null]""");

        TournamentsController controller = _scope.Start();
        _scope.Net.Pump(() => _scope.Servers.Tournaments.TotalOf("user-1") == 3);
        // The server's total reaches 3 before the module has handled the reply, so the list is
        // checked after settling.
        _scope.Settle(controller);

        Assert.Empty(controller.BackendController!.SavedGames.GameResults!);
    }
}

/*
 * Copies the earlier save into the data provider in steps. Valid games are stored on their own,
 * whatever follows. The saved token then gates the tutorial flag and the tournament, and the
 * tournament id gates the progress, so a missing value ends the import there while everything
 * already written stays.
 */
using Talvonar.DataManagement;
using Talvonar.Tournaments.ApiMigration;

namespace Talvonar.Tournaments;

/// <summary>Imports the game's earlier tournaments data: its unsent wins, its player, and the tournament it was in.</summary>
internal static class TournamentsMigrationController
{
    public static void MigrateToTournamentsModule(TournamentsMigrationData? tournamentsData, IDataProvider? dataProvider, ITournamentsProgressCollection? progressCollection)
    {
        if (tournamentsData is null || dataProvider is null)
        {
            return;
        }

        // Wins that could never be sent stay behind rather than block the list.
        List<TournamentsSavedGameResult> games = [.. (tournamentsData.SavedGames ?? []).OfType<TournamentsSavedGameResult>().Where(g => g.IsValid)];
        // With no valid game neither key is written, so a list already stored is not replaced by
        // an empty one.
        if (games.Count > 0)
        {
            dataProvider.SetValue(Constants.TournamentsSavedGameResultsDataKey, games);
            dataProvider.SetValue(Constants.TournamentGamesMigratedKey, true);
        }

        if (string.IsNullOrEmpty(tournamentsData.SavedUserToken))
        {
            return;
        }

        dataProvider.SetValue(Constants.TokenKey, tournamentsData.SavedUserToken);
        dataProvider.SetValue(Constants.TutorialShownKey, tournamentsData.IsTutorialPopUpShown);
        if (string.IsNullOrEmpty(tournamentsData.SavedTournament))
        {
            return;
        }

        dataProvider.SetValue(Constants.TournamentSaveKey, new TournamentInfo { id = tournamentsData.SavedTournament });
        if (tournamentsData.SavedTournamentProgress is { } progress)
        {
            // Progress is filed under the same id as the tournament saved above; without a
            // collection only the id is kept.
            progressCollection?.SetProgress(tournamentsData.SavedTournament, progress);
        }
    }
}

using Hostbridge;
using Talvonar.Tournaments;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests;

/// <summary>Standings a test hands the life cycle, and the win-screen card made as the win screen makes it.</summary>
internal static class TournamentsCards
{
    /// <summary>Seven rows with the player at the given place (1-based); every row has the same best game.</summary>
    public static TournamentLeaderboardResponse[] Rows(int myPlace)
    {
        var rows = Enumerable.Range(1, 6).Select(i => Row("rival " + i, 100 - (i * 10), best: 3)).ToList();
        rows.Insert(myPlace - 1, Row("me", 100 - (myPlace * 10) + 5, me: true, best: 3));
        return [.. rows];
    }

    public static void Give(TournamentsMenu menu, int gamesLeft, TournamentLeaderboardResponse[] rows, bool hasMaxScore = true)
    {
        TournamentEvent tournament = menu.Tournament;
        menu.Module.EventController!.OnResponseUpdated(Running(Record(tournament.Id!, tournament.StartDate, tournament.FinishDate, gamesLeft, rows), hasMaxScore: hasMaxScore));
        menu.Scene.Run(0.1f);
    }

    // The card as the win screen sets it up, in the menu's content.
    public static TournamentsWidgetController Card(TournamentsMenu menu, Action? onHide = null, Action<TournamentsWidgetController>? configure = null)
    {
        SceneObject made = TournamentsWidgetTemplate.Widget.Instantiate(menu.Scene.View.Content);
        var card = made.Get<TournamentsWidgetController>()!;
        card.Init();
        configure?.Invoke(card);
        card.OnHide += () => onHide?.Invoke();
        card.Subscribe();
        card.Show();
        menu.Scene.Run(0.1f);
        return card;
    }
}

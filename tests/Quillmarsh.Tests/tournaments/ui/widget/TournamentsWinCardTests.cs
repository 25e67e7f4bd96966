/*
 * Checks what the tournament card on the win screen shows: the calibration line, the player's
 * places with their changes, the offline marks, and when it hides. One test plays a whole level
 * through the real screens. The others prepare the standings or the tournament's state on the menu
 * first and then make the card, because it reads them as it is subscribed and shown. Expected
 * texts are looked up by key in the current language.
 */
using Hostbridge;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Localization;
using Talvonar.Tournaments;
using Xunit;
using static Quillmarsh.Tests.TournamentsCards;

namespace Quillmarsh.Tests;

// The win screen's tournament card: on the real win screen after a won level, and made from its template on the
// menu for the states a test hands the life cycle.
public sealed class TournamentsWinCardTests
{
    [Theory]
    [InlineData("en", "light")]
    [InlineData("ar", "dark")]
    public void A_won_level_ends_on_the_card_with_the_games_left_and_see_all_opens_the_tournament(string language, string theme)
    {
        using var menu = new TournamentsMenu(language, theme);
        MenuScene scene = menu.Scene;
        scene.Click(scene.View.lineGameButton!);
        scene.RunUntil(() => scene.Top is GameScreenController { IsShown: true }, "the game screen");
        var board = scene.Windows.GetView<GameScreenView>()!;
        // The words are copied to a list first, so finding them on the board cannot disturb the
        // loop.
        foreach (string word in scene.Game.Level.AllAvailableWords.ToList())
        {
            scene.Game.Find(board, word);
            scene.Run(0.5f);
        }

        scene.RunUntil(() => scene.Top is WinScreen2Controller { IsShown: true }, "the win screen");
        // The win screen can be up before the server's answer is in, so the test waits for the
        // count itself to reach 2.
        scene.RunUntil(() => menu.Tournament.CalibrationGamesLeft == 2, "the server to count the won level");
        scene.Run(4f);

        TournamentsWidgetController card = Assert.Single(scene.Windows.GetView<WinScreen2View>()!.GetAllInChildren<TournamentsWidgetController>());
        Assert.True(card.sceneObject.activeInTree);
        Assert.True(card._calibrationState!.sceneObject.activeFlag);
        Assert.False(card._activeState!.sceneObject.activeFlag);
        // Shaping comes before the number is filled in, in the same order as the card, so the 2 is
        // not touched by it.
        Assert.Equal(string.Format(Shaped(Text("tournaments_widget_calibration")), 2), card._calibrationState._calibrationText!.text);
        Assert.Equal(Shaped(Text(menu.Tournament.Leaderboards!.Count > 1 ? TournamentsWidgetController.TitleMany : TournamentsWidgetController.Title)), card._title!.text);
        menu.Shot($"win-card-{language}-{theme}");

        scene.Click(card._seeAllButton!);
        scene.Run(1f);
        // The calibration window opens, with the tutorial over it on the first visit.
        Assert.True(scene.Windows.IsOpened<TournamentsCalibrationScreenController>());
        Assert.IsType<Talvonar.Tournaments.UI.TournamentsTutorialPopUpVc>(scene.Top);
    }

    [Theory]
    [InlineData(1, "tournaments_widget_calibration_1")]
    [InlineData(3, "tournaments_widget_calibration")]
    public void The_calibration_line_uses_the_single_game_text_for_one_game_and_fills_in_the_number_otherwise(int left, string key)
    {
        using var menu = new TournamentsMenu();
        Give(menu, left, Rows(4));
        TournamentsWidgetController card = Card(menu);

        // The single-game text is compared as it stands, without formatting; for 3 games the
        // number goes into the placeholder.
        Assert.Equal(left == 1 ? Text(key) : string.Format(Text(key), left), card._calibrationState!._calibrationText!.text);
    }

    [Fact]
    public void Both_places_show_with_their_changes_arrows_and_colours()
    {
        using var menu = new TournamentsMenu();
        // Two replies are needed to get a change: the player is 4th in the first and 2nd in the
        // second, so the card shows place 2, a delta of 2 and the up arrow.
        Give(menu, 0, Rows(4));
        Give(menu, 0, Rows(2));
        TournamentsWidgetController card = Card(menu);
        WidgetActiveState rows = card._activeState!;

        Assert.True(rows.sceneObject.activeFlag);
        Assert.False(card._calibrationState!.sceneObject.activeFlag);
        Assert.Equal(Text(TournamentsWidgetController.TitleMany), card._title!.text);
        Assert.Equal(Text(WidgetActiveState.TotalScoreKey), rows._firstName!.text);
        Assert.Equal(Text(WidgetActiveState.BestScoreKey), rows._secondName!.text);
        Assert.True(rows._secondRow!.activeFlag);
        Assert.False(rows._scoreRow!.activeFlag);
        Assert.Equal("2", rows._firstPosition!.text);
        Assert.Equal("2", rows._firstIndicator._deltaText!.text);
        Assert.True(rows._firstIndicator._upArrow!.activeFlag);
        Assert.False(rows._firstIndicator._downArrow!.activeFlag);
        Assert.Equal(Quillmarsh.ThemeColors.Get("TalvGreen", default), rows._firstIndicator._pictureContainer!.color);
        menu.Shot("win-card-places");

        // A later reply puts the player one place lower while the card shows.
        Give(menu, 0, Rows(3));
        // The change is counted from the place before this reply, 2 to 3, giving 1 down; counted
        // from the first reply's 4th place it would be 1 up.
        Assert.Equal("3", rows._firstPosition.text);
        Assert.Equal("1", rows._firstIndicator._deltaText.text);
        Assert.True(rows._firstIndicator._downArrow.activeFlag);
        Assert.False(rows._firstIndicator._upArrow.activeFlag);
        Assert.Equal(Quillmarsh.ThemeColors.Get("TalvRed", default), rows._firstIndicator._pictureContainer.color);
    }

    [Fact]
    public void A_tournament_waiting_for_the_server_shows_the_offline_mark_in_every_row_and_no_change()
    {
        using var menu = new TournamentsMenu();
        Give(menu, 0, Rows(4));
        Give(menu, 0, Rows(2));
        // The flag is set after both replies and before the card is made. A change from 4th to 2nd
        // is therefore there to show, and the test proves that waiting hides it.
        menu.Tournament.WaitingForUpdate = true;
        TournamentsWidgetController card = Card(menu);
        WidgetActiveState rows = card._activeState!;

        Assert.True(rows._firstNoConnection!.activeFlag);
        Assert.True(rows._secondNoConnection!.activeFlag);
        Assert.False(rows._firstPosition!.sceneObject.activeFlag);
        Assert.False(rows._firstIndicator._pictureContainer!.sceneObject.activeFlag);
        Assert.False(rows._secondIndicator._pictureContainer!.sceneObject.activeFlag);
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("pending")]
    [InlineData("finished")]
    public void The_card_hides_for_a_tournament_it_may_not_show(string situation)
    {
        using var menu = new TournamentsMenu();
        // Each case alters one thing on a tournament that is otherwise running, and does so before
        // the card exists.
        switch (situation)
        {
            case "silent":
                menu.Tournament.Silent = true;
                break;
            case "pending":
                menu.Tournament.SetState(TournamentState.Pending);
                break;
            case "finished":
                menu.Tournament.SetState(TournamentState.Finished);
                break;
        }

        int hidden = 0;
        TournamentsWidgetController card = Card(menu, () => hidden++);

        // Exactly one call: a card that announced its hiding again would fail here.
        Assert.Equal(1, hidden);
        Assert.False(card.sceneObject.activeFlag);
    }

    [Fact]
    public void Offline_the_loaded_outcome_is_told_twice_first_no_internet_then_scroll()
    {
        using var menu = new TournamentsMenu();
        Application.ForceInternetReachability(Reachability.NotReachable);
        var outcomes = new List<TournamentsWidgetScrollState>();
        // The handler is added through configure, which runs before the card subscribes and shows,
        // so the first outcome is not missed.
        TournamentsWidgetController card = Card(menu, configure: c => c.OnTournamentDataLoaded += outcomes.Add);

        Assert.Equal([TournamentsWidgetScrollState.NoInternet, TournamentsWidgetScrollState.Animation], outcomes);
        Assert.True(card.IsLoadedDataTournament);
    }

    private static string Text(string key) => LocalizationControllerBase.Instance!.GetValueByKey(key);

    /// <summary>
    /// Arabic letters are joined and reordered for drawing, so the raw text would not match the
    /// label; other languages are compared as they are.
    /// </summary>
    private static string Shaped(string text) => LocalizationControllerBase.Instance!.IsArabic ? ArabicSupport.Fix(text, false, LocalizationControllerBase.Instance.UseHindu) : text;
}

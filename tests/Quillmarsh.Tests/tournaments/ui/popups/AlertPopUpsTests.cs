/*
 * Checks the texts, buttons and closing of the three alert popups. Show passes a running
 * tournament to a handler, lets the popup settle and returns its view; the tests then click or
 * press back and settle again before looking at the manager. The scope's Host list records what
 * the popups ask of the host, in order, and xUnit builds a new scope for each test case.
 */
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Popups;

public sealed class AlertPopUpsTests : IDisposable
{
    private readonly TournamentsPopupsScope _popups = new();

    public void Dispose() => _popups.Dispose();

    private TalvPopupView Show(PopUpTypeHandlerBase handler)
    {
        handler.ProceedPopUp(_popups.Running());
        _popups.Settle();
        return _popups.Manager.GetView<TalvPopupView>()!;
    }

    /// <summary>
    /// Handlers are given by name, which Handler turns into objects built on the test's own
    /// controller. The first two rows share a screen and a title, so the text is what tells them
    /// apart.
    /// </summary>
    public static TheoryData<string, string, string, string> Alerts => new()
    {
        { nameof(NoInternetPopUpHandler), "tournaments_no_internet_pop_up", "No connection", "Connect to the internet to see the tournament." },
        { nameof(LeaderboardUpdateFailPopUpHandler), "tournaments_no_internet_pop_up", "No connection", "The leaderboard could not be updated. Check your internet connection and try again." },
        { nameof(SmthWrongPopUpHandler), "tournaments_issue_waiting_results", "Something went wrong", "We could not get the tournament results. Please try again later." },
    };

    /// <summary>
    /// Names without an arm of their own fall through to SmthWrongPopUpHandler, so a new row in
    /// Alerts needs an arm here.
    /// </summary>
    private PopUpTypeHandlerBase Handler(string name) => name switch
    {
        nameof(NoInternetPopUpHandler) => new NoInternetPopUpHandler(_popups.Controller),
        nameof(LeaderboardUpdateFailPopUpHandler) => new LeaderboardUpdateFailPopUpHandler(_popups.Controller),
        _ => new SmthWrongPopUpHandler(_popups.Controller),
    };

    [Theory]
    [MemberData(nameof(Alerts))]
    public void Each_alert_shows_its_texts_and_its_ok_button_and_the_back_key_ask_for_the_click_and_close(string handler, string screen, string title, string text)
    {
        PopUpTypeHandlerBase alerts = Handler(handler);
        TalvPopupView view = Show(alerts);

        Assert.Equal(screen, _popups.Manager.GetTop()!.ScreenId);
        Assert.Equal(title, view.Title!.text);
        Assert.Equal(text, view.Text!.text);
        Assert.Equal("OK", view.Button1Text!.text);
        _popups.Click(view._button1!);
        _popups.Settle();
        Assert.Null(_popups.Manager.GetTop());

        // The same handler opens its alert a second time, so the back key is tried on a fresh
        // showing; Host then holds one click from each way of closing.
        Show(alerts);
        _popups.PressBack();
        _popups.Settle();

        Assert.Null(_popups.Manager.GetTop());
        Assert.Equal(["click", "click"], _popups.Host);
    }

    [Fact]
    public void The_something_wrong_second_button_closes_the_alert_and_then_opens_the_help_centre()
    {
        TalvPopupView view = Show(new SmthWrongPopUpHandler(_popups.Controller));
        Assert.Equal("Contact support", view.Button2Text!.text);

        _popups.Click(view._button2!);
        _popups.Settle();

        Assert.Null(_popups.Manager.GetTop());
        Assert.Equal(["click", "help centre"], _popups.Host);
    }
}

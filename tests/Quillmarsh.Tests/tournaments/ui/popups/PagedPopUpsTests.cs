/*
 * Checks the popups with several pages: the one for two awards and the tutorial. Pages are turned
 * by swipes, the active button or the back key, and the tests settle after a turn before reading
 * the page or the analytics. The numbers in the analytics names start at 1 and name the page being
 * left or shown, while CurrentSlideIndex starts at 0. Awards pictures are answered through
 * Pending, in whatever order a test chooses.
 */
using Hostbridge;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Popups;

public sealed class PagedPopUpsTests : IDisposable
{
    private readonly TournamentsPopupsScope _popups = new();

    public void Dispose() => _popups.Dispose();

    private TournamentsFinishedWithAwards OpenAwards(TournamentEvent tournament)
    {
        new EventFinishedPopUpHandler(_popups.Controller).ProceedPopUp(tournament);
        _popups.Settle();
        return _popups.Top<TournamentsFinishedWithAwards>()!;
    }

    /// <summary>
    /// Two valid awards of different score types make the handler choose the paged popup over the
    /// single one.
    /// </summary>
    private TournamentEvent TwoAwards() => _popups.Finished(0, 6, 10, Medal("990001", "total_score", "gold"), Medal("990004", "max_score", "copper"));

    [Fact]
    public void Swiping_between_award_pages_sends_continue_and_back_with_the_page_left_and_closing_sends_collect()
    {
        TournamentEvent tournament = TwoAwards();
        var popup = OpenAwards(tournament);

        // A swipe to the left goes forward and one to the right goes back.
        _popups.Swipe(-300f);
        _popups.Settle();
        Assert.Equal(1, popup.CurrentSlideIndex);
        _popups.Swipe(300f);
        _popups.Settle();
        Assert.Equal(0, popup.CurrentSlideIndex);
        _popups.Click(popup.ActiveButton!);
        _popups.Settle();
        // On the last page the same button closes the popup instead of turning the page, and this
        // sends collect.
        _popups.Click(popup.ActiveButton!);
        while (popup.Settings is not null)
        {
            _popups.Step();
        }

        Assert.Same(tournament, _popups.Current);
        _popups.Step();
        Assert.Null(_popups.Current);
        // Leaving index 0 sends "tr_event_reward1 continue" and leaving index 1 by a swipe back
        // sends "tr_event_reward2 back"; the opening and the collect entries carry no page number.
        Assert.Equal(["tr_event_reward", "tr_event_reward1 continue", "tr_event_reward2 back", "tr_event_reward1 continue", "tr_event_reward collect"], _popups.Screens());
        // Two swipes and two button clicks: a page turned by swipe asks for a click as well.
        Assert.Equal(["click", "click", "click", "click"], _popups.Host);
    }

    [Fact]
    public void Each_award_page_gets_its_award_picture_and_every_picture_is_released_after_the_popup_hid()
    {
        Sprite picture = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        _popups.Awards.Picture = picture;
        _popups.Awards.AnswerAtOnce = false;
        var popup = OpenAwards(TwoAwards());
        TournamentsAwardPageView[] pages = popup.Slides.Select(s => s.GetInChildren<TournamentsAwardPageView>()!).ToArray();
        Assert.Equal([990001u, 990004u], _popups.Awards.Provided);
        Assert.All(pages, page => Assert.True(page._loader!.activeFlag));

        // The second page's request is answered first, which shows that an answer goes to the page
        // that asked and not to the next one waiting.
        _popups.Awards.Pending[1]();

        Assert.Null(pages[0].ImageSprite);
        Assert.Same(picture, pages[1].ImageSprite);
        Assert.False(pages[1]._loader!.activeFlag);
        _popups.PressBack();
        _popups.Click(popup.ActiveButton!);
        _popups.Click(popup.ActiveButton!);
        _popups.Settle();
        Assert.Equal([picture], _popups.Awards.Released);

        // This answer comes after the popup hid and is released on arrival. Both pages got the
        // same sprite, so it is listed twice, once per request.
        _popups.Awards.Pending[0]();

        Assert.Equal([picture, picture], _popups.Awards.Released);
        Assert.All(pages, page => Assert.Null(page.ImageSprite));
    }

    [Fact]
    public void The_tutorial_reports_each_page_it_shows_and_closes_with_ok_and_the_page_count()
    {
        _popups.Running();
        TournamentsTutorialPopUpVc popup = _popups.OpenTutorial()!;

        _popups.Click(popup.ActiveButton!);
        _popups.Settle();
        // On the second page the back key turns back to the first one; it does not close the
        // tutorial.
        _popups.PressBack();
        _popups.Settle();
        _popups.Swipe(-300f);
        _popups.Settle();
        _popups.Swipe(-300f);
        _popups.Settle();
        _popups.Click(popup.ActiveButton!);
        _popups.Settle();

        Assert.False(_popups.Manager.IsOpened<TournamentsTutorialPopUpVc>());
        Assert.Equal(
            [
                "tr_onboarding1",
                "tr_onboarding1 continue", "tr_onboarding2",
                "tr_onboarding2 back", "tr_onboarding1",
                "tr_onboarding1 continue", "tr_onboarding2",
                "tr_onboarding2 continue", "tr_onboarding3",
                "tr_onboarding3 ok",
            ],
            _popups.Screens());
        // One click for each of the five inputs: two buttons, two swipes and the back key.
        Assert.Equal(5, _popups.Host.Count);
    }

    [Fact]
    public void A_popup_opening_above_the_tutorial_leaves_it_its_pages_and_its_analytics()
    {
        TournamentEvent tournament = _popups.Running();
        TournamentsTutorialPopUpVc popup = _popups.OpenTutorial()!;
        _popups.Click(popup.ActiveButton!);
        _popups.Settle();

        // The alert opens while the tutorial is on its second page. The two clicks after it closes
        // lead to page three and then out, so the page was kept.
        new NoInternetPopUpHandler(_popups.Controller).ProceedPopUp(tournament);
        _popups.Settle();
        _popups.PressBack();
        _popups.Settle();
        _popups.Click(popup.ActiveButton!);
        _popups.Settle();
        _popups.Click(popup.ActiveButton!);
        _popups.Settle();

        Assert.False(_popups.Manager.IsOpened<TournamentsTutorialPopUpVc>());
        // "tr_onboarding2" stands here once, so uncovering the tutorial does not report its page a
        // second time.
        Assert.Equal(["tr_onboarding1", "tr_onboarding1 continue", "tr_onboarding2", "tr_onboarding2 continue", "tr_onboarding3", "tr_onboarding3 ok"], _popups.Screens());
    }
}

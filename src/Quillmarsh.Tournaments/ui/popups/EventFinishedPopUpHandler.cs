/*
 * Chooses how a finished tournament ends for the player and sees that the ending is carried out.
 * ProceedPopUp looks at calibration first, then at awards, then at IsNextTimePopUpDue, and either
 * finishes through the event controller at once or calls one of the Open methods. Each Open method
 * puts the close action into its window's settings and reports whether a window opened. An opened
 * window runs that action after it has hidden; otherwise ProceedPopUp runs it itself.
 */
using System.Globalization;
using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The end of a tournament whose final result was applied: the one-award popup, the several-awards popup,
/// the next-time popup, or no popup and the tournament ends at once.
/// </summary>
internal sealed class EventFinishedPopUpHandler : PopUpTypeHandlerBase
{
    public EventFinishedPopUpHandler(TournamentsController controller)
        : base(controller)
    {
    }

    public override void ProceedPopUp(TournamentEvent currentEvent)
    {
        if (!currentEvent.IsFinished || _controller.EventController is not { } events)
        {
            return;
        }

        // A tournament that was never calibrated ends without a popup, even if it carries
        // achievements.
        if (!currentEvent.IsCalibrated)
        {
            events.FinishEventAndClearFinishData();
            return;
        }

        Action onClose;
        bool opened;
        if (currentEvent.HasAchievements)
        {
            // Ids "7", "", "x", "0" and "12" give 7 and 12. Repeated ids are kept, so "7" and "7"
            // count as two and lead to the several-awards popup.
            List<uint> medals = MedalIds(currentEvent.Achievements!);
            // Achievements without one usable id end the tournament here; the next-time popup is
            // not considered.
            if (medals.Count == 0)
            {
                events.FinishEventAndClearFinishData();
                return;
            }

            onClose = () => events.OnAwardPopUpClosed(currentEvent);
            opened = medals.Count == 1 ? OpenAward(currentEvent, medals[0], onClose) : OpenAwards(currentEvent, medals, onClose);
        }
        else if (IsNextTimePopUpDue(currentEvent))
        {
            onClose = () => events.OnNextTimePopUpClosed(currentEvent);
            opened = OpenNextTime(currentEvent, onClose);
        }
        else
        {
            events.FinishEventAndClearFinishData();
            return;
        }

        // Comes before the fallback below, and is also called when no window opened.
        events.OnEventEndedPopUpShown();
        if (!opened)
        {
            // Without a window the awards are still claimed and the tournament still ends.
            onClose();
        }
    }

    /// <summary>The award ids in the achievements' order; empty, unparsable and zero ids give no award.</summary>
    private static List<uint> MedalIds(IEnumerable<AchievementInfo> achievements) =>
        achievements.Select(a => uint.TryParse(a.award_id, NumberStyles.None, CultureInfo.InvariantCulture, out uint id) ? id : 0u).Where(id => id != 0).ToList();

    /// <summary>
    /// Forced, or shown for two days after the end to a player who looked at the leaderboards or scored in it.
    /// </summary>
    public bool IsNextTimePopUpDue(TournamentEvent tournament)
    {
        if (tournament.ForceShowFinishPopUp)
        {
            return true;
        }

        // Without a time source now is 0, so the age is negative for a positive finish date and
        // passes the time test.
        long now = _controller.TimeStampController?.ServerTimeStamp ?? 0;
        int skip = _controller.AppInfoProvider?.NextTimePopUpSkipInSeconds ?? 0;
        // The limit is inclusive: with FinishDate 1000 and skip 100, a time of 1100 still passes
        // and 1101 does not.
        return now - tournament.FinishDate <= skip && (tournament.Data.VisitedLeaderboards || tournament.HasPoints);
    }

    private bool OpenAward(TournamentEvent tournament, uint medal, Action onClose)
    {
        if (WindowsManager is not { } manager)
        {
            return false;
        }

        var settings = new TournamentAwardPopUpSettings
        {
            Placement = PlacementOf(manager),
            Tournament = tournament,
            MedalId = medal,
            OverrideSorting = _overrideSorting,
            SortingOrder = _sortingOrder,
            OnClose = onClose,
        };
        return manager.Open<TournamentsFinishedWithAward, TournamentAwardPopUpSettings>(settings, true) is not null;
    }

    private bool OpenAwards(TournamentEvent tournament, List<uint> medals, Action onClose)
    {
        if (WindowsManager is not { } manager)
        {
            return false;
        }

        // One template serves each page, since the pages differ only in the picture the popup
        // loads later.
        var page = TournamentsPopupTemplates.AwardPage(_controller.EventController?.ResourcesLoader.BundleData.CurrentBundleData?.AwardPageTemplate);
        // Page i belongs to medals[i]: the popup matches slides to medals by index, so both lists
        // must keep the same order and length.
        var pages = new SlidedPages { Pages = medals.Select((_, i) => new TutorialPage { Id = i, Page = page }).ToList() };
        var settings = new TournamentAwardsPopUpSettings
        {
            Tournament = tournament,
            Medals = medals,
            Pages = pages,
            Placement = PlacementOf(manager),
            OverrideSorting = _overrideSorting,
            SortingOrder = _sortingOrder,
            OnClose = onClose,
        };
        return manager.Open<TournamentsFinishedWithAwards, TournamentAwardsPopUpSettings>(settings, true) is not null;
    }

    private bool OpenNextTime(TournamentEvent tournament, Action onClose)
    {
        if (WindowsManager is not { } manager)
        {
            return false;
        }

        var settings = new TournamentUISettings
        {
            Placement = PlacementOf(manager),
            Tournament = tournament,
            OverrideSorting = _overrideSorting,
            SortingOrder = _sortingOrder,
            OnClose = onClose,
        };
        return manager.Open<TournamentsNextTimePopUpVc, TournamentUISettings>(settings, true) is not null;
    }
}

/*
 * Tests SlidePager on its own, against a fake strip that logs calls instead of animating. Make
 * builds a pager already standing on a page and empties the log; Swipe plays a drag as start,
 * shift, end; the tests then compare the page index and the joined log. The fake never ends a move
 * by itself, so IsMoving stays true until StopMove or Make clears it, and a running move can be
 * grabbed without a clock.
 */
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Pages;

public class SlidePagerTests
{
    private sealed class Strip : ISlideStrip
    {
        public List<string> Log { get; } = [];

        public bool IsMoving { get; set; }

        public float StripX { get; set; }

        public void StopMove()
        {
            IsMoving = false;
        }

        public void MoveContentToSlideIndex(int target, int from)
        {
            // Indexes are logged one-based: a move to index 1 from index 0 reads "move 2 from 1".
            Log.Add($"move {target + 1} from {from + 1}");
            IsMoving = true;
        }

        public void RequestButtonSound() => Log.Add("sound");

        public void ClosePopUp() => Log.Add("close");
    }

    private static (SlidePager Pager, Strip Strip) Make(int pages, int start = 0)
    {
        var strip = new Strip();
        var pager = new SlidePager(strip);
        pager.Reset(pages);
        for (var i = 0; i < start; i++)
        {
            pager.MoveToNextSlide();
        }

        // Each step of the walk leaves IsMoving true. Uncleared, the next drag would count as
        // grabbing a running move, and even a zero swipe would log a move.
        strip.IsMoving = false;
        strip.Log.Clear();
        return (pager, strip);
    }

    private static void Swipe(SlidePager pager, Strip strip, float dx)
    {
        pager.OnDragStarted();
        // The shift falls between the two calls, so the pager can tell the direction from where
        // the strip was and where it ended.
        strip.StripX += dx;
        pager.OnDragEnded();
    }

    /// <summary>
    /// There is no minimum distance: -0.001 turns the page as -1 does. A swipe past either end
    /// moves back to the same page without a sound, and a zero swipe on a resting strip does
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, -1f, 1, "sound|move 2 from 1")]
    [InlineData(0, -0.001f, 1, "sound|move 2 from 1")]
    [InlineData(0, 1f, 0, "move 1 from 1")]
    [InlineData(1, 250f, 0, "sound|move 1 from 2")]
    [InlineData(2, -1f, 2, "move 3 from 3")]
    [InlineData(1, 0f, 1, "")]
    public void AnySwipeTurnsThePageItCan(int start, float dx, int expected, string log)
    {
        var (pager, strip) = Make(3, start);

        Swipe(pager, strip, dx);

        Assert.Equal(expected, pager.CurrentSlideIndex);
        Assert.Equal(log, string.Join("|", strip.Log));
    }

    /// <summary>
    /// The index is already 1 when the move is grabbed, so a still finger settles with "move 2 from
    /// 2", and a left swipe goes on to page 3.
    /// </summary>
    [Theory]
    [InlineData(0f, "sound|move 2 from 1|move 2 from 2")]
    [InlineData(-1f, "sound|move 2 from 1|sound|move 3 from 2")]
    public void GrabbingARunningMoveSettlesWhereItWasHeading(float dx, string log)
    {
        var (pager, strip) = Make(3);
        pager.OnActionButton();

        Swipe(pager, strip, dx);

        Assert.Equal(log, string.Join("|", strip.Log));
    }

    [Fact]
    public void GrabbingTheLastPageMidMoveAndSwipingOnReturnsToIt()
    {
        var (pager, strip) = Make(2);
        pager.OnActionButton();

        Swipe(pager, strip, -5f);

        Assert.Equal(1, pager.CurrentSlideIndex);
        Assert.Equal("sound|move 2 from 1|move 2 from 2", string.Join("|", strip.Log));
    }

    [Theory]
    [InlineData(1, "sound|close")]
    [InlineData(3, "sound|move 2 from 1|sound|move 3 from 2|sound|close")]
    public void OnlyTheLastPagesButtonCloses(int pages, string log)
    {
        var (pager, strip) = Make(pages);

        for (var i = 0; i < pages; i++)
        {
            pager.OnActionButton();
        }

        Assert.Equal(log, string.Join("|", strip.Log));
    }

    [Fact]
    public void BackGoesBackButNeverClosesFromTheFirstPage()
    {
        var (pager, strip) = Make(3, 1);

        pager.OnBack();
        pager.OnBack();

        Assert.Equal(0, pager.CurrentSlideIndex);
        Assert.Equal("sound|move 1 from 2", string.Join("|", strip.Log));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, -300f)]
    [InlineData(3, -900f)]
    public void PagesOfDifferentWidthsLieSideBySide(int page, float x)
    {
        // A page's x is minus the widths before it: page 1 gives -300, and page 3, one past the
        // last, gives -(300 + 200 + 400) = -900.
        Assert.Equal(x, SlidePager.PageX([300f, 200f, 400f], page));
    }
}

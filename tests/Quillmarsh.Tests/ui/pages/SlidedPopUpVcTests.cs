/*
 * Runs the paged popup through a real windows scene: opening, button, Escape, swipes, reuse of
 * pages and the snap. Open shows the popup, lets it settle and empties its log, so a test's log
 * holds only what the test did. Most checks read the strip's anchored x, which is minus the page
 * index times PageWidth at rest. A test calls Settle after an action to let the move finish, or
 * steps by hand to look at the strip midway.
 */
using Hostbridge;
using Hostbridge.EventSystems;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Pages;

public sealed class SlidedPopUpVcTests : IDisposable
{
    private static readonly ViewTemplate Template = SlidedPopupTemplates.Popup<TestPagesPopup, PagesSettings>("TestPages", "test_next", "test_ok");

    private readonly WindowsScene _scene = new(width: 1080, height: 1920,
        settings: new UiSceneSettings(new DevicePrefabs { ViewControllers = { new UiTemplate(typeof(TestPagesPopup), Template) } }));

    /// <summary>
    /// The reference resolution equals the screen size, so a canvas unit is a pixel and pointer
    /// positions need no conversion.
    /// </summary>
    public SlidedPopUpVcTests() => _scene.Scaler.referenceResolution = new Vector2(1080f, 1920f);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The id goes into the page's name as "Page" + id, which is how the tests recognise a page
    /// later.
    /// </summary>
    private static PagesSettings Pages(params int[] ids) => new()
    {
        Pages = new SlidedPages
        {
            Pages = ids.Select(id => new TutorialPage { Id = id, Page = SlidedPopupTemplates.Page("Page" + id, "icon_help", "Title " + id, "Text " + id) }).ToList(),
        },
    };

    private TestPagesPopup Open(PagesSettings pages)
    {
        var popup = _scene.Manager.Open<TestPagesPopup, PagesSettings>(pages, true)!;
        _scene.Settle();
        // The manager hands back the same popup on reopening, so without this the log would carry
        // over from the earlier showing.
        popup.Log.Clear();
        return popup;
    }

    private static float StripX(TestPagesPopup popup) => popup.SlidesContentLayoutRectTransform!.anchoredPosition.x;

    private static void Swipe(TestPagesPopup popup, float dx)
    {
        var data = new PointerEvent();
        popup.DragListener!.OnBeginDrag(data);
        var strip = popup.SlidesContentLayoutRectTransform!;
        // The handlers are called directly and the event carries no position, so the strip is
        // shifted by hand between them. This tests the popup's reaction apart from the pointer
        // input.
        strip.anchoredPosition += new Vector2(dx, 0f);
        popup.DragListener.OnEndDrag(data);
    }

    [Theory]
    [InlineData(-1f, 1, "step 2 from 1")]
    [InlineData(1f, 0, "step 1 from 1")]
    public void AnySwipeLeftTurnsThePageAndRightGoesBackToTheFirst(float dx, int page, string log)
    {
        var popup = Open(Pages(1, 2, 3));

        Swipe(popup, dx);
        _scene.Settle();

        Assert.Equal(page, popup.CurrentSlideIndex);
        Assert.Equal(-page * SlidedPopupTemplates.PageWidth, StripX(popup), 2);
        // Only the step lines are compared; a turned page also logs a sound, which is left out
        // here.
        Assert.Equal(log, string.Join("|", popup.Log.Where(l => l.StartsWith("step"))));
    }

    /// <summary>
    /// An out-quadratic ease is 1 - (1 - t)², so progress 0.75 means t = 0.5. Reaching it at 0.165
    /// s makes the whole move 0.33 s long, and 0.34 s is just past its end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.165f, 0.75f)]
    [InlineData(0.34f, 1f)]
    public void TheStripMovesInRealTimeWithAnOutQuadraticEase(float seconds, float progress)
    {
        var popup = Open(Pages(1, 2, 3));
        // With the time scale at zero, a move driven by scaled time would stand still and fail the
        // later cases.
        using var paused = new TimeScale(0f);
        popup.ActiveButton!.onClick.Invoke();
        // A frame of no length comes first, so the measured seconds are counted from a move that
        // has already begun.
        _scene.Step(0f);
        _scene.Step(seconds);

        Assert.Equal(-SlidedPopupTemplates.PageWidth * progress, StripX(popup), 0);
    }

    [Fact]
    public void GrabbingTheStripMidMoveSettlesOnThePageItWasHeadingTo()
    {
        var popup = Open(Pages(1, 2, 3));
        popup.ActiveButton!.onClick.Invoke();
        // 0.1 s is inside the 0.33 s move, so the strip is caught between the two pages.
        _scene.Run(0.1f);

        Swipe(popup, 0f);
        _scene.Settle();

        Assert.Equal(1, popup.CurrentSlideIndex);
        Assert.Equal(-SlidedPopupTemplates.PageWidth, StripX(popup), 2);
    }

    [Fact]
    public void TheButtonAdvancesAndClosesOnlyFromTheLastPage()
    {
        var popup = Open(Pages(1, 2));
        Assert.True(popup.ActiveButtonNextText!.activeFlag);

        popup.ActiveButton!.onClick.Invoke();
        _scene.Settle();
        Assert.True(_scene.Manager.IsOpened<TestPagesPopup>());
        Assert.True(popup.ActiveButtonOkText!.activeFlag);
        Assert.False(popup.ActiveButtonNextText.activeFlag);

        popup.ActiveButton.onClick.Invoke();
        _scene.Settle();

        // The press on the last page still sounds but logs no step, since it closes the popup
        // instead of moving.
        Assert.Equal(["sound", "step 2 from 1", "sound"], popup.Log);
        Assert.False(_scene.Manager.IsOpened<TestPagesPopup>());
    }

    [Fact]
    public void TheBackKeyGoesBackAPageAndNeverClosesFromTheFirst()
    {
        var popup = Open(Pages(1, 2, 3));
        popup.ActiveButton!.onClick.Invoke();
        _scene.Settle();

        _scene.PressEscape();
        _scene.Settle();
        // This second Escape arrives on the first page, where it must leave the popup open.
        _scene.PressEscape();
        _scene.Settle();

        Assert.Equal(0, popup.CurrentSlideIndex);
        Assert.True(_scene.Manager.IsOpened<TestPagesPopup>());
        Assert.Equal(0f, StripX(popup), 2);
    }

    [Fact]
    public void ReopeningReusesPagesByIdAndShowsTheFirstPage()
    {
        var popup = Open(Pages(1, 2, 3));
        var first = popup.Slides.ToList();
        // Moves off the first page before closing, so the reopened popup has an index and a strip
        // position to reset.
        popup.ActiveButton!.onClick.Invoke();
        _scene.Settle();
        _scene.Manager.Back();
        _scene.Settle();

        var again = Open(Pages(1, 2, 3));

        Assert.Same(popup, again);
        Assert.Equal(first, again.Slides);
        Assert.Equal(0, again.CurrentSlideIndex);
        Assert.Equal(0f, StripX(again));
    }

    /// <summary>
    /// After pages 1, 2, 3, the set 2, 4, 5, 6 keeps page 2 and adds 4, 5, 6 behind it, with one
    /// active dot and three others. A single page needs no dots and shows the OK text at once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 4, 5, 6 }, "2,4,5,6", 3)]
    [InlineData(new[] { 3 }, "3", 0)]
    public void ANewPageSetKeepsSharedPagesAddsTheRestAfterAndShowsOneDotPerPage(int[] ids, string order, int otherDots)
    {
        var popup = Open(Pages(1, 2, 3));
        var kept = popup.Slides.ToDictionary(s => s.name);
        _scene.Manager.Back();
        _scene.Settle();

        Open(Pages(ids));

        Assert.Equal(order, string.Join(",", popup.Slides.Select(s => s.name.Replace("Page", ""))));
        Assert.All(popup.Slides.Where(s => kept.ContainsKey(s.name)), s => Assert.Same(kept[s.name], s));
        // Counting children proves that pages missing from the new set have left the strip, not
        // merely been hidden.
        Assert.Equal(ids.Length, popup.SlidesContentLayoutRectTransform!.childCount);
        Assert.Equal(otherDots, popup.NotActiveDots.Count(d => d.activeFlag));
        Assert.Equal(ids.Length > 1, popup.PageActiveDot!.parent!.sceneObject.activeFlag);
        Assert.Equal(ids.Length == 1, popup.ActiveButtonOkText!.activeFlag);
    }

    [Fact]
    public void ARealDragAcrossTheStripTurnsThePage()
    {
        var popup = Open(Pages(1, 2, 3));
        // The press has to land on the strip itself for the drag to reach it: y is 960 + 170 =
        // 1130.
        var centre = new Vector2(540f, 1920f / 2f + 170f);

        _scene.Backend.QueueInput(s =>
        {
            s.SetPointer(centre);
            s.SetButton(0, true);
        });
        _scene.Step();
        // Five moves of 30 pixels, one frame each, take the pointer from x = 540 to 390. Each pass
        // has its own x, so the queued lambda keeps the right value.
        for (var i = 1; i <= 5; i++)
        {
            var x = centre.x - 30f * i;
            _scene.Backend.QueueInput(s => s.SetPointer(new Vector2(x, centre.y)));
            _scene.Step();
        }

        _scene.Backend.QueueInput(s => s.SetButton(0, false));
        _scene.Step();
        _scene.Settle();

        Assert.Equal(1, popup.CurrentSlideIndex);
        Assert.Equal(-SlidedPopupTemplates.PageWidth, StripX(popup), 2);
    }

    [Fact]
    public void SnappingPlacesTheStripAtOnceAndKeepsTheCurrentPage()
    {
        var popup = Open(Pages(1, 2, 3));

        // No Settle follows, because the strip must be in place when Snap returns. The dot, button
        // text and step log follow page 3 while CurrentSlideIndex stays 0.
        popup.Snap(2);

        Assert.Equal(-2 * SlidedPopupTemplates.PageWidth, StripX(popup), 2);
        Assert.Equal(0, popup.CurrentSlideIndex);
        Assert.Equal(2, popup.PageActiveDot!.GetSiblingIndex());
        Assert.True(popup.ActiveButtonOkText!.activeFlag);
        Assert.Equal(["step 3 from 3"], popup.Log);
    }
}

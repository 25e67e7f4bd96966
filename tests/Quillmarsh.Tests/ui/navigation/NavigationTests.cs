/*
 * Checks the window stack: which window is on top after open, back and close calls, which windows
 * are reported closed, and what refused calls return. Opened prepares a settled stack and an empty
 * log, so the log holds only what the tested call caused. Calls return their result at once while
 * animations still run, so most tests settle before looking at the final state.
 */
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Navigation;

public sealed class NavigationTests
{
    /// <summary>
    /// Settles after each open because a request made during a window change may be ignored. The
    /// caller owns the scene and disposes it; without arguments the stack stays empty.
    /// </summary>
    private static WindowsScene Opened(params Action<WindowsManager>[] opens)
    {
        var scene = new WindowsScene();
        foreach (Action<WindowsManager> open in opens)
        {
            open(scene.Manager);
            scene.Settle();
        }

        WindowLog.Lines.Clear();
        return scene;
    }

    private static readonly Action<WindowsManager> A = m => m.Open<AWindow>();
    private static readonly Action<WindowsManager> B = m => m.Open<BWindow>();
    private static readonly Action<WindowsManager> C = m => m.Open<CWindow>();
    private static readonly Action<WindowsManager> D = m => m.Open<DWindow>();

    [Fact]
    public void ABackRequestDuringAWindowChangeIsIgnored()
    {
        using WindowsScene scene = Opened(A, B, C);

        Assert.IsType<BWindow>(scene.Manager.Back());
        // The first Back has already returned B while C is still closing, so this second request
        // gets null and B is not closed as well.
        Assert.Null(scene.Manager.Back());
        scene.Settle();

        Assert.IsType<BWindow>(scene.Manager.GetTop());
        Assert.True(scene.Manager.GetTop()!.IsSubscribed);
        Assert.Equal(["closed C"], WindowLog.Lines.Where(l => l.StartsWith("closed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// On the stack A, B, C, D a count of 2 closes D and C and ends at B. A count of 4 equals the
    /// stack size and stops at A, so the bottom window stays open.
    /// </summary>
    [Theory]
    [InlineData(2, typeof(BWindow), new[] { "closed C", "closed D" })]
    [InlineData(4, typeof(AWindow), new[] { "closed C", "closed B", "closed D" })]
    public void BackByCountClosesTheWindowsBetweenAtOnce(int count, Type top, string[] closed)
    {
        using WindowsScene scene = Opened(A, B, C, D);

        IWindowController? result = scene.Manager.Back(count);
        // The last expected entry, "closed D", is left out here: the windows in between close
        // within the call, but the top one only after its hide animation.
        Assert.Equal(closed[..^1], WindowLog.Lines.Where(l => l.StartsWith("closed", StringComparison.Ordinal)));
        scene.Settle();

        Assert.IsType(top, result);
        Assert.Same(result, scene.Manager.GetTop());
        Assert.True(result!.IsShown && result.IsSubscribed);
        Assert.Equal(closed, WindowLog.Lines.Where(l => l.StartsWith("closed", StringComparison.Ordinal)));
    }

    [Fact]
    public void BackByACountLargerThanTheStackChangesNothing()
    {
        using WindowsScene scene = Opened(A, B);

        // Three is more than the two windows in the stack, so the whole request is refused with an
        // error instead of going back as far as possible.
        Assert.Null(scene.Manager.Back(3));

        Assert.IsType<BWindow>(scene.Manager.GetTop());
        Assert.Contains(scene.Errors, e => e.Contains("Pop with count error : count in list : 2, count : 3", StringComparison.Ordinal));
    }

    [Fact]
    public void BackToASelectedWindowClosesEverythingAboveIt()
    {
        using WindowsScene scene = Opened(A, B, C);

        AWindow? a = scene.Manager.BackToSelectWindow<AWindow>();
        scene.Settle();

        Assert.Same(a, scene.Manager.GetTop());
        Assert.True(a!.IsSubscribed);
        Assert.False(scene.Manager.IsOpened<BWindow>() || scene.Manager.IsOpened<CWindow>());
        // A window that is not in the stack gives null and a logged error, and no window is closed
        // for it.
        Assert.Null(scene.Manager.BackToSelectWindow<DWindow>());
        Assert.Contains("No window in navigation stack", scene.Errors);
    }

    [Fact]
    public void ClosingAWindowBelowTheTopLeavesTheTopAlone()
    {
        using WindowsScene scene = Opened(A, m => m.Open<BWindow>(isPopup: true), m => m.Open<CWindow>(isPopup: true));

        Assert.True(scene.Manager.Close<BWindow>());
        scene.Settle();

        Assert.IsType<CWindow>(scene.Manager.GetTop());
        Assert.False(scene.Manager.IsOpened<BWindow>());
        Assert.Contains("closed B", WindowLog.Lines);
        // C was on top before and after, so closing B beneath it must not report any window as
        // opened again.
        Assert.DoesNotContain(WindowLog.Lines, l => l.StartsWith("opened", StringComparison.Ordinal));
        Assert.False(scene.Manager.Close<DWindow>());
    }

    [Fact]
    public void ClosingTheTopAloneLeavesNoTopAndTheNextOpenHidesNothing()
    {
        using WindowsScene scene = Opened(A, B);

        // Passing false closes B without bringing A back. That leaves no top window, and Back then
        // has nothing to return.
        Assert.False(scene.Manager.CloseTopmost(false));
        scene.Settle();
        Assert.Null(scene.Manager.GetTop());
        Assert.Null(scene.Manager.Back());

        WindowLog.Lines.Clear();
        scene.Manager.Open<CWindow>();
        scene.Settle();
        Assert.DoesNotContain(WindowLog.Lines, l => l.Contains("hides", StringComparison.Ordinal));
    }

    [Fact]
    public void CloseAllReportsEachWindowOnceWithoutAnimations()
    {
        using WindowsScene scene = Opened(A, B, A, C);

        // A is in the stack twice but is reported once, at its higher place, which gives C, A, B.
        // Nothing is settled before the checks because closing everything plays no animations.
        scene.Manager.CloseAll();

        Assert.Null(scene.Manager.GetTop());
        Assert.Equal(["closed C", "closed A", "closed B"], WindowLog.Lines.Where(l => l.StartsWith("closed", StringComparison.Ordinal)));
        Assert.DoesNotContain(WindowLog.Lines, l => l.Contains("animated", StringComparison.Ordinal));
    }

    [Fact]
    public void AOneOffWindowIsUnloadedWhenCoveredAndRemadeOnTheWayBack()
    {
        using WindowsScene scene = Opened(m => m.Open<OneOffWindow>());
        IWindowController first = scene.Manager.GetTop()!;
        var firstView = first.GetView()!;

        scene.Manager.Open<BWindow>();
        scene.Settle();
        Assert.Contains("OneOff unloaded", WindowLog.Lines);
        // The reference was taken before the unload, and a destroyed view compares equal to null
        // through ==. Assert.Null would look at the reference itself, which is still set.
        Assert.True(firstView == null);

        scene.Manager.Back();
        scene.Settle();
        IWindowController again = scene.Manager.GetTop()!;
        Assert.IsType<OneOffWindow>(again);
        // The covered window was unloaded, so going back creates a new controller and does not
        // revive the old one.
        Assert.NotSame(first, again);
        Assert.True(again.IsShown && again.IsSubscribed);
    }

    [Fact]
    public void OpeningTheTopWindowWithDataAgainReturnsItWithoutOpeningIt()
    {
        using WindowsScene scene = Opened();

        DataWindow first = scene.Manager.Open<DataWindow, string>("first")!;
        scene.Settle();
        // The window is already on top, so the same controller comes back and "second" is dropped;
        // Opened still holds only "first".
        DataWindow second = scene.Manager.Open<DataWindow, string>("second")!;

        Assert.Same(first, second);
        Assert.Equal(["first"], first.Opened);
    }

    [Fact]
    public void OpeningAWindowLowerInTheStackAddsASecondEntry()
    {
        using WindowsScene scene = Opened(A, B);

        // The stack is now A, B, A. Two steps back pass B and reach the lower A, which is the same
        // controller, so one window can serve two entries.
        AWindow again = scene.Manager.Open<AWindow>()!;
        scene.Settle();
        scene.Manager.Back();
        scene.Settle();
        scene.Manager.Back();
        scene.Settle();

        Assert.Same(again, scene.Manager.GetTop());
    }

    [Fact]
    public void OpenByTypeRefusesATypeThatIsNoWindow()
    {
        using WindowsScene scene = Opened();

        // The type is checked before anything opens, and the refusal leaves the manager usable, as
        // the valid open below shows.
        ArgumentException error = Assert.Throws<ArgumentException>(() => scene.Manager.Open(typeof(string)));
        Assert.Equal("[TalvUI] String not implements IWindowController", error.Message);
        Assert.IsType<AWindow>(scene.Manager.Open(typeof(AWindow)));
    }
}

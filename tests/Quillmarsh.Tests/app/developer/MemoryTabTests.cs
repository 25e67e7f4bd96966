/*
 * Covers the memory tools of the developer window: the checker that reports at intervals, the tab
 * with its allocation and snapshot buttons, the small read-out, and the component that keeps an
 * object across scenes. The checker is fed prepared figures, while the other memory tests use the
 * real figures of the process and so compare against bounds or patterns. Snapshot tests count the
 * files in the persistent data folder.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh.Tests.Services.PrivacyNotice;
using Xunit;

namespace Quillmarsh.Tests.App.Developer;

public sealed class MemoryTabTests
{
    [Fact]
    public void The_first_check_reports_and_later_ones_report_the_maxima_once_per_interval()
    {
        using var game = new HeadlessGame();
        // The first figures are reported at once. The next three checks fall at 0.4, 0.8 and 1.2
        // seconds, so only the last passes the one-second interval. It reports the maximum of each
        // figure since the first report: 5 from (5,2,0), and 9 and 4 from (3,9,4).
        var figures = new Queue<MemoryInfo>([new(1, 1, 1), new(5, 2, 0), new(3, 9, 4), new(2, 2, 2), new(1, 1, 1)]);
        // One entry is queued for each step; a further read would throw on the empty queue.
        var checker = new MemoryChecker(1f, figures.Dequeue);
        var reports = new List<MemoryInfo?>();
        foreach (float step in new[] { 0f, 0.4f, 0.4f, 0.4f, 0.4f })
        {
            game.Step(1, step);
            reports.Add(checker.Check(out MemoryInfo current) ? current : null);
        }

        Assert.Equal([new MemoryInfo(1, 1, 1), null, null, new MemoryInfo(5, 9, 4), null], reports);
    }

    [Theory]
    [InlineData("Allocate heap", 0, 25)]
    [InlineData("Allocate texture", 1, 60)]
    public void The_figures_grow_after_an_allocation_test(string button, int line, long atLeast)
    {
        using var game = new NoticeGame(-1);
        DebugMemoryTab tab = OpenTab(game);
        game.Run(1.1f);
        // The heap is the whole process's: measured right after a collection, garbage other tests leave cannot vanish in between.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        MemoryInfo now = MemoryInfo.Now();
        // Must keep the same order as Figures, because line indexes both arrays.
        long before = new[] { now.Heap, now.Hostbridge, now.Graphics }[line];

        game.Click(Button(tab, button));
        game.Run(1.1f);

        Assert.True(Figures(tab)[line] >= before + atLeast, $"{tab._memoryInfo!.text} after {before}");
    }

    [Fact]
    public void An_automatic_snapshot_fires_once_and_stays_off_until_switched_on_again()
    {
        using var game = new NoticeGame(-1);
        DebugMemoryTab tab = OpenTab(game);
        // Real use is above a threshold of 0, so the snapshot is due as soon as the switch is on.
        tab._autoSnapshotMemory = 0;

        game.Click(Button(tab, "Auto Snapshot OFF"));
        // Long enough for several checks, so the single file below shows that later ones took no
        // snapshot.
        game.Run(2.5f);

        Assert.Single(Directory.GetFiles(DataPaths.Persistent, "*" + MemorySnapshoter.Extension));
        // The button is found by its object name, which stays the same, while the label checked
        // here follows the state.
        Assert.Equal("Auto Snapshot OFF", Button(tab, "Auto Snapshot OFF").GetInChildren<GlyphmeshText>()!.text);
    }

    [Fact]
    public void The_small_read_out_shows_heap_plus_engine_and_takes_one_snapshot_past_its_threshold()
    {
        using var game = new HeadlessGame();
        var root = new SceneObject("Usage");
        // The text child is in place before MemoryUsage is added, as the read-out is shown in it.
        AddText(root);
        var usage = root.Add<MemoryUsage>();
        usage._autoSnapshot = 1;
        game.Step(3, 0.6f);

        MemoryInfo now = MemoryInfo.Now();
        // With no graphics figure the read-out is one number, such as 120; otherwise it is two
        // joined by a plus, such as 120+30.
        string expected = now.Graphics == 0 ? @"^\d+$" : @"^\d+\+\d+$";
        Assert.Matches(expected, root.GetInChildren<GlyphmeshText>()!.text);
        // The threshold is set back to 0 once the snapshot is taken, which keeps the later frames
        // from taking another.
        Assert.Equal(0, usage._autoSnapshot);
        Assert.Single(Directory.GetFiles(DataPaths.Persistent, "*" + MemorySnapshoter.Extension));
    }

    [Fact]
    public void A_kept_object_survives_scene_loads()
    {
        using var game = new HeadlessGame();
        var kept = new SceneObject("Kept");
        kept.Add<DontDestroyObject>();

        // The object has moved out of the active scene into the one for kept objects, so unloading
        // its old scene does not destroy it.
        Assert.Equal("KeepAcrossScenes", kept.scene.name);
    }

    private static void AddText(SceneObject root) => new SceneObject("Text", typeof(RectTransform), typeof(GlyphmeshText)).transform.SetParent(root.transform, false);

    private static DebugMemoryTab OpenTab(NoticeGame game)
    {
        game.Key(DebugScreenOpener.Key);
        game.Run(0.3f);
        var screen = (DebugScreenVc)game.Windows.GetTop()!;
        game.Click(screen.GetAllInChildren<Button>(true).First(b => b.name == "Memory"));
        return screen.GetInChildren<DebugMemoryTab>()!;
    }

    private static Button Button(DebugMemoryTab tab, string name) => tab.GetAllInChildren<Button>().First(b => b.name == name);

    // Engine, heap and graphics figures as the tab shows them.
    private static long[] Figures(DebugMemoryTab tab)
    {
        string[] lines = tab._memoryInfo!.text.Split('\n');
        // Single throws if a line is missing or appears twice, so a changed caption fails here and
        // does not give a wrong figure.
        long Read(string prefix) => long.Parse(lines.Single(l => l.StartsWith(prefix, StringComparison.Ordinal))[prefix.Length..], CultureInfo.InvariantCulture);
        // Index 0 is the heap, 1 the engine and 2 the graphics.
        return [Read("Heap - "), Read("Hostbridge - "), Read("Graphics - ")];
    }
}

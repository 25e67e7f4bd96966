/*
 * Checks the tab bar: its child order on phones and tablets, when buttons are rebuilt or kept,
 * click reports and recolouring. Each test builds a bar from a template in a KitScene and fills it
 * with SetButtons, which takes the kinds in order and the active one. Structure is read through
 * Children, while clicks are made by invoking a button's onClick directly. The layout tests step
 * the scene before they read the result.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using Xunit;
using static Talvonar.Ui.TabBarButtonType;

namespace Quillmarsh.Tests.Ui.Tabbar;

public class TabBarControllerTests
{
    private static TabBarController Make(KitScene scene) => scene.Build<TabBarController>(TabBarTemplates.Bar);

    /// <summary>
    /// Lists the children in sibling order. A tab appears as its type, while a spacer has no
    /// TabBarButton and appears under its object name.
    /// </summary>
    private static string Children(TabBarController bar)
    {
        var parent = bar.ButtonsParent!;
        return string.Join(",", Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i))
            .Select(t => t.Get<TabBarButton>() is { } b ? b.Type.ToString() : t.name));
    }

    [Theory]
    [InlineData(false, "Main,DailyChallenge,Statistic")]
    [InlineData(true, "FirstEmpty,Main,Empty,DailyChallenge,Empty,Statistic,LastEmpty")]
    public void TabletsSpreadTheTabsBetweenSpacers(bool tablet, string children)
    {
        using var scene = new KitScene(tablet);
        var bar = Make(scene);

        bar.SetButtons([Main, TabBarButtonType.DailyChallenge, Statistic], Main);
        scene.Step();

        Assert.Equal(children, Children(bar));
        if (tablet)
        {
            // On a tablet child 0 is FirstEmpty and child 2 the first Empty between tabs, so the
            // outer spacer claims 1.18 times the inner one's share of the free width.
            var first = bar.ButtonsParent!.GetChild(0).Get<LayoutElement>()!;
            var inner = bar.ButtonsParent.GetChild(2).Get<LayoutElement>()!;
            Assert.Equal(1.18f, first.flexibleWidth);
            Assert.Equal(1f, inner.flexibleWidth);
            var x = bar.Buttons.Select(b => b.transform.position.x).ToArray();
            // Strictly rising positions show that the tabs were really laid out and not left on
            // top of each other.
            Assert.True(x[0] > 0f && x[0] < x[1] && x[1] < x[2]);
        }
    }

    /// <summary>
    /// The lists grow, shrink and, in the last case, swap one kind at the same length, which a
    /// comparison of counts alone would miss.
    /// </summary>
    [Theory]
    [InlineData(new[] { Main, Statistic }, new[] { Main, TabBarButtonType.DailyChallenge, Statistic }, "FirstEmpty,Main,Empty,DailyChallenge,Empty,Statistic,LastEmpty")]
    [InlineData(new[] { Main, TabBarButtonType.DailyChallenge, Statistic }, new[] { Main, Statistic }, "FirstEmpty,Main,Empty,Statistic,LastEmpty")]
    [InlineData(new[] { Main, TabBarButtonType.DailyChallenge }, new[] { Main, CustomButton1 }, "FirstEmpty,Main,Empty,CustomButton1,LastEmpty")]
    public void ADifferentListRebuildsOnceAndKeepsTheOuterSpacers(TabBarButtonType[] first, TabBarButtonType[] second, string children)
    {
        using var scene = new KitScene(tablet: true);
        var bar = Make(scene);

        bar.SetButtons(first, Main);
        scene.Step();
        bar.SetButtons(second, Main);
        scene.Step();

        // The full child list is compared, so a button or spacer left over from the first call
        // would fail here.
        Assert.Equal(children, Children(bar));
        Assert.Equal(second, bar.Buttons.Select(b => b.Type));
    }

    [Fact]
    public void TheSameKindsKeepTheirButtonsAndOnlyMoveTheActiveState()
    {
        using var scene = new KitScene();
        var theme = new KitTheme();
        var bar = Make(scene);
        bar.SetButtons([Main, TabBarButtonType.DailyChallenge, Statistic], Main);
        // Copied so that a rebuild of bar.Buttons could not change both sides of the comparison
        // below.
        var buttons = bar.Buttons.ToList();

        bar.SetButtons([Main, TabBarButtonType.DailyChallenge, Statistic], Statistic);

        Assert.Equal(buttons, bar.Buttons);
        Assert.Equal(Statistic, bar.ActualButton!.Type);
        Assert.Equal([false, false, true], bar.Buttons.Select(b => b.State));
        // The two colour checks take a different graphic each: index 0 on the active tab and index
        // 1 on an inactive one.
        Assert.Equal(KitTheme.Color("tab_bar_enable"), bar.Buttons[2].Graphics[0].color);
        Assert.Equal(KitTheme.Color("tab_bar_disable"), bar.Buttons[0].Graphics[1].color);
    }

    /// <summary>
    /// Main is already active, so clicking it is reported but makes no sound; clicking Statistic is
    /// reported and sounds once.
    /// </summary>
    [Theory]
    [InlineData(Main, "Main", 0)]
    [InlineData(Statistic, "Statistic", 1)]
    public void AClickReportsItsKindAndSoundsOnlyOffTheActiveTab(TabBarButtonType clicked, string reported, int sounds)
    {
        using var scene = new KitScene();
        var bar = Make(scene);
        bar.SetButtons([Main, TabBarButtonType.DailyChallenge, Statistic], Main);
        var clicks = new List<string>();
        var played = 0;
        bar.Subscribe(t => clicks.Add(t.ToString()), () => played++);

        bar.Buttons.First(b => b.Type == clicked).Button!.onClick.Invoke();

        Assert.Equal([reported], clicks);
        Assert.Equal(sounds, played);
        Assert.Equal(clicked, bar.ActualButton!.Type);
        Assert.True(bar.ActualButton.State);
    }

    [Fact]
    public void UnsubscribedTabsReportNothingAndRebuiltTabsOfASubscribedBarReport()
    {
        using var scene = new KitScene();
        var bar = Make(scene);
        bar.SetButtons([Main, Statistic], Main);
        var clicks = new List<TabBarButtonType>();
        // The sound callback may be null, and the click below must work without it.
        bar.Subscribe(clicks.Add, null);

        // The kinds differ from the first call, so the bar gets a new DailyChallenge button. It
        // must report without a second Subscribe.
        bar.SetButtons([Main, TabBarButtonType.DailyChallenge], Main);
        bar.Buttons[1].Button!.onClick.Invoke();
        bar.Unsubscribe();
        bar.Buttons[0].Button!.onClick.Invoke();

        // Only the click made before Unsubscribe is in the list; the later one on Main adds
        // nothing.
        Assert.Equal([TabBarButtonType.DailyChallenge], clicks);
    }

    [Fact]
    public void StateRecoloursEveryTimeItIsWritten()
    {
        using var scene = new KitScene();
        var theme = new KitTheme();
        var bar = Make(scene);
        bar.SetButtons([Main], Main);
        var label = (GlyphmeshText)bar.Buttons[0].Graphics[1];

        // Main is active already, so writing true changes no value. The black label shows whether
        // the write recolours all the same.
        label.color = Color.black;
        bar.Buttons[0].State = true;
        Assert.Equal(KitTheme.Color("tab_bar_enable"), label.color);

        theme.Manager.Theme = 1;
        // Writing the same state again after the switch must take the colour of the theme that is
        // current by then.
        bar.Buttons[0].State = true;
        Assert.Equal(KitTheme.Color("tab_bar_enable"), label.color);
        Assert.NotEqual(UiPalette.Hex(0x25796E), label.color);
        theme.Manager.Theme = 0;
    }
}

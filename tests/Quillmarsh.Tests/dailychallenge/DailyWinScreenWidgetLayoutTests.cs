/*
 * Checks two layout helpers of the win screen that depend on whether widgets show. The test opens
 * the real screen on a phone or a tablet, builds one helper of each kind by hand and puts them in
 * place of the screen's own lists. It then calls UpdateWidgetLayout and UpdateDynamicEmptySpace
 * and reads the preferred heights that result.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Talvonar.Utils;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

// The win screen's layout parts follow whether any widget shows: a layout element with two layouts, and a tablet spacer sized from the safe area.
public sealed class DailyWinScreenWidgetLayoutTests
{
    private static readonly DateTime Day = new(2024, 11, 30, 12, 0, 0);

    /// <summary>
    /// The last value is a height when it is 1 or more and a share of the safe area below that.
    /// Only a tablet with widgets resizes the spacer; the other two rows keep its 40.
    /// </summary>
    [Theory]
    [InlineData(false, false, 40f)]
    [InlineData(true, false, 40f)]
    [InlineData(true, true, 0.25f)]
    public void The_layout_parts_follow_whether_widgets_show(bool tablet, bool hasWidgets, float spaceShare)
    {
        using var game = new DailyGame(Day, "en", () => ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet));
        game.Sender.RequestLevelStart(Day.Date, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);
        var win = game.Windows.Open<DailyChallengeWinScreenQuillmarsh, DailyChallengeGameResultScreenSettings>(
            new DailyChallengeGameResultScreenSettings(Day.Date, _ => { }, 1f, [], false, true, true, true))!;
        game.Run(1f);

        var part = new SceneObject("Part", typeof(RectTransform), typeof(LayoutElement));
        part.transform.SetParent(win.transform, false);
        var element = part.Add<DailyChallengeWinScreenWidgetsDependentLayoutElement>();
        element._hasWidgetsLayout = Layout(300f);
        element._noWidgetsLayout = Layout(120f);
        var spacer = new SceneObject("Spacer", typeof(RectTransform), typeof(LayoutElement));
        spacer.transform.SetParent(win.transform, false);
        // The height the spacer starts with, and the one it must still have when it is not
        // resized.
        spacer.Get<LayoutElement>()!.preferredHeight = 40f;
        var space = spacer.Add<DailyChallengeWinScreenDynamicEmptySpace>();
        space._dynamicEmptySpace = spacer.Get<LayoutElement>();
        space._safeAreaRectTransform = (RectTransform)win.transform;
        // The phone share differs from the tablet ones, so picking the wrong device's value would
        // give a wrong height.
        space._dynamicEmptySpaceFloat = new DeviceSpecificFloat { _phoneValue = 0.5f, _tabletPortraitValue = 0.25f, _tabletLandscapeValue = 0.25f };
        win._widgetsDependentLayoutElements = [element];
        win._dynamicEmptySpaces = [space];

        // Only this call is told whether widgets show. UpdateDynamicEmptySpace takes no argument,
        // so it has to run afterwards to work with the new state.
        win.UpdateWidgetLayout(hasWidgets);
        win.UpdateDynamicEmptySpace();
        game.Run(0.2f);

        Assert.Equal(hasWidgets ? 300f : 120f, part.Get<LayoutElement>()!.preferredHeight);
        // Guards the next check: with a collapsed window a quarter of the height would be close to
        // 0 and prove little.
        Assert.True(((RectTransform)win.transform).rect.height > 100f);
        // For a window 1600 high, a share of 0.25 gives a spacer of 400.
        float expected = spaceShare < 1f ? ((RectTransform)win.transform).rect.height * spaceShare : spaceShare;
        Assert.Equal(expected, spacer.Get<LayoutElement>()!.preferredHeight, 3);
    }

    /// <summary>
    /// The three device slots hold the same settings, so the height of 300 or 120 depends only on
    /// which of the two layouts was chosen.
    /// </summary>
    private static DeviceSpecificLayoutElementSettings Layout(float height)
    {
        var value = new LayoutElementSettings { minWidth = -1f, preferredWidth = -1f, flexibleWidth = -1f, minHeight = -1f, preferredHeight = height, flexibleHeight = -1f };
        return new DeviceSpecificLayoutElementSettings { _phoneValue = value, _tabletPortraitValue = value, _tabletLandscapeValue = value };
    }
}

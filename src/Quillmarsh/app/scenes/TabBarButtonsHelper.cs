using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The buttons of the bottom tab bar: the statistics tab only while statistics are on.</summary>
internal static class TabBarButtonsHelper
{
    public static List<TabBarButtonType> GetButtons()
    {
        var buttons = new List<TabBarButtonType> { TabBarButtonType.Main, TabBarButtonType.DailyChallenge };
        if (StatsQz.IsEnabled)
        {
            buttons.Add(TabBarButtonType.Statistic);
        }

        return buttons;
    }
}

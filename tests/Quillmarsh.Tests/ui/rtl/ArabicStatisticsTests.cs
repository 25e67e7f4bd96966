/*
 * Plays games of known length, opens the statistics window in Arabic and looks for one shaped
 * duration. The items are picked by their badge text, then their sentence and their value are
 * checked for the same right-to-left order.
 */
using Quillmarsh.Tests.Stats.Windows;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

public sealed class ArabicStatisticsTests
{
    [Fact]
    public void A_time_in_arabic_reads_minutes_then_seconds_in_its_value_its_badge_and_its_sentence()
    {
        using var scene = new StatsWindowScene(tablet: false, language: "ar");
        scene.Played(0, [41, 13], losses: 1);
        // 120 seconds is 107 more than the 13 played before, and 107 seconds is the 1 min 47 s
        // searched for below.
        scene.Played(8, [120]);
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);
        scene.Run(1f);

        // "1 د 47 ث" (1 min 47 s) drawn right to left: the seconds' unit leftmost, the minutes' number rightmost.
        const string Shaped = "\uFE99 47 \uFEA9 1";
        List<StatsOverallItem> times = window.Tabs!.Viewer!.Sections.SelectMany(s => s.Items).Where(i => i._badge!._progressText!.text == Shaped).ToList();

        Assert.NotEmpty(times);
        Assert.All(times, item =>
        {
            Assert.Contains(Shaped, item._description!.text);
            Assert.Equal(1, item._score!.textInfo.lineCount);
            Assert.StartsWith("\uFE99 ", item._score.text);
        });
    }
}

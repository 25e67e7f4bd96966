/*
 * Exercises the helpers behind the developer window without opening it: number parsing, the choice
 * of levels to complete, stepping through the countdown groups and scheduling test notifications.
 * PluginGame surrounds each case, since the level cycle is read from and written to the player's
 * stored settings. The notification test passes in its own provider, texts and clock, so the whole
 * schedule can be compared exactly.
 */
using Quillmarsh.Tests.App.Notifications;
using Quillmarsh.Tests.Services.QuickActions;
using Xunit;

namespace Quillmarsh.Tests.App.Developer;

public sealed class DebugLevelToolsTests : IDisposable
{
    private readonly PluginGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// U+200B is a zero-width space; it is cut from the end, so "600" with the mark gives 600 and
    /// the mark alone counts as empty. "1a2" is refused as a whole and not read as 1, and a failed
    /// parse leaves 0.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("600", true, 600)]
    [InlineData("-50", true, -50)]
    [InlineData("7", true, 7)]
    [InlineData("600\u200B", true, 600)]
    [InlineData("", false, 0)]
    [InlineData("\u200B", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("1a2", false, 0)]
    [InlineData("x1", false, 0)]
    public void A_typed_number_parses_whole_without_a_trailing_invisible_mark(string? text, bool parses, int value)
    {
        Assert.Equal(parses, DebugLevelTools.TryParseTyped(text, out int parsed));
        Assert.Equal(value, parsed);
    }

    /// <summary>
    /// From 996 in a pack of 1000, five levels run 997 to 999 and go on at the cycle id: 500, 501.
    /// A stored 700 is used instead of the default, but 1200 lies outside the pack and is replaced
    /// by 500. A pack of 370 is too short for 500, so it wraps to 0. A last id of -1 means none
    /// completed, so counting starts at 0.
    /// </summary>
    public static TheoryData<int, int, int, int?, int[], int> Cycles => new()
    {
        // last completed, pack size, levels asked, stored cycle id (none: the default), levels completed, cycle id after
        { 4, 1000, 3, null, [5, 6, 7], 500 },
        { 996, 1000, 5, null, [997, 998, 999, 500, 501], 500 },
        { 998, 1000, 3, 700, [999, 700, 701], 700 },
        { 998, 1000, 2, 1200, [999, 500], 500 },
        { 368, 370, 3, null, [369, 0, 1], 0 },
        { -1, 1000, 2, null, [0, 1], 500 },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void Completing_past_the_pack_wraps_into_the_line_cycle(int last, int size, int count, int? storedCycle, int[] completed, int cycleAfter)
    {
        if (storedCycle is { } cycle)
        {
            PlayerPrefsManager.SetCircleLevelId(cycle, GameModeType.Line);
        }

        // ToList runs the sequence to its end before the cycle id is read below.
        var done = DebugLevelTools.LevelsToComplete(count, last, size).ToList();

        Assert.Equal(completed, done);
        Assert.Equal(cycleAfter, PlayerPrefsManager.GetCircleLevelId(GameModeType.Line));
    }

    /// <summary>
    /// The value 42 is not in the enumeration: a step forward from it gives the first group and a
    /// step back gives the last, the same results as wrapping.
    /// </summary>
    [Theory]
    [InlineData(ab_countdown2.ab_countdown2_out, true, ab_countdown2.ab_countdown2_off)]
    [InlineData(ab_countdown2.ab_countdown2_off, false, ab_countdown2.ab_countdown2_out)]
    [InlineData(ab_countdown2.ab_countdown2_120s, true, ab_countdown2.ab_countdown2_150s)]
    [InlineData(ab_countdown2.ab_countdown2_mix, false, ab_countdown2.ab_countdown2_oneword)]
    [InlineData((ab_countdown2)42, true, ab_countdown2.ab_countdown2_off)]
    [InlineData((ab_countdown2)42, false, ab_countdown2.ab_countdown2_out)]
    public void The_countdown_group_steps_and_wraps_at_both_ends(ab_countdown2 current, bool forward, ab_countdown2 next) =>
        Assert.Equal(next, DebugLevelTools.Step(current, forward));

    [Fact]
    public void Test_notifications_cover_every_text_and_the_three_reminders_three_seconds_apart()
    {
        var provider = new RecordingNotificationProvider();
        var settings = new NotificationSettings
        {
            notifications =
            [
                new LocalNotification { id = 50, keyTitle = ["a1", "a2"], keyMessage = ["b1", "b2"] },
                new LocalNotification { id = 60, keyTitle = ["c1"], keyMessage = ["d1"] },
            ],
        };
        var now = new DateTime(2026, 3, 14, 12, 0, 0);

        // Each key gets its own upper-case form as text, so a key that was not looked up would
        // differ from the expected title or body.
        string[] keys = ["a1", "a2", "b1", "b2", "c1", "d1", .. DebugLevelTools.DailyChallengeTestTexts.SelectMany(t => new[] { t.Title, t.Body })];

        DebugLevelTools.ScheduleTestNotifications(settings, provider, QuickActionsManagerTests.Texts([.. keys.Select(k => (k, k.ToUpperInvariant()))]), now);

        // Titles and bodies pair by position, a1 with b1 and a2 with b2. Ids run on from 0 across
        // the whole list and do not use the 50 and 60 of the settings.
        Assert.Equal(
            [("A1", "B1", 0), ("A2", "B2", 1), ("C1", "D1", 2), ("NOTY.DC.HIGH.TITLE", "NOTY.DC.HIGH.BODY", 3), ("NOTY.DC.MEDIUM.TITLE", "NOTY.DC.MEDIUM.BODY", 4), ("NOTY.DC.LOW.TITLE", "NOTY.DC.LOW.BODY", 5)],
            provider.Scheduled.Select(s => (s.Title, s.Body, s.Id)));
        // The first is due at now itself and the last, id 5, 15 seconds later.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => now.AddSeconds(3 * i)), provider.Scheduled.Select(s => s.Time));
    }
}

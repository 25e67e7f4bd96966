/*
 * Checks which countdown start and split flag a countdown group gives, by building the controller,
 * overwriting both values and applying a group. The controller is built on NoSplitTests, a stub
 * that reports no group.
 */
using Quillmarsh.Tests.Gameplay.Levels;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Adaptive;

public sealed class AbControllerQzTests
{
    [Theory]
    [InlineData(ab_countdown2.ab_countdown2_off, 90, true)]
    [InlineData(ab_countdown2.ab_countdown2_120s, 120, true)]
    [InlineData(ab_countdown2.ab_countdown2_150s, 150, true)]
    [InlineData(ab_countdown2.ab_countdown2_180s, 180, true)]
    [InlineData(ab_countdown2.ab_countdown2_oneword, 90, true)]
    [InlineData(ab_countdown2.ab_countdown2_mix, 180, true)]
    [InlineData((ab_countdown2)7, 90, false)]
    public void A_group_sets_the_countdown_start(ab_countdown2 group, int seconds, bool applied)
    {
        using var scope = new LevelTestEngine();
        var controller = new AbControllerQz(new NoSplitTests());
        Assert.Equal(120, PlayerPrefsManager.TimerValue);
        Assert.True(PlayerPrefsManager.IsABCountDown2);
        // Sets 90 and false by hand so the assertion shows what the call itself wrote. Rows that
        // expect 90 are told apart from the undefined value 7 by the flag, which 7 leaves false.
        PlayerPrefsManager.TimerValue = 90;
        PlayerPrefsManager.IsABCountDown2 = false;

        controller.ApplyAbCountDown2(group);

        Assert.Equal((seconds, applied), (PlayerPrefsManager.TimerValue, PlayerPrefsManager.IsABCountDown2));
    }

    private sealed class NoSplitTests : ITalvAbController
    {
        public string[] ActualGroups => [];

        public event TalvAbActualGroupsDelegate ActualGroupsUpdated { add { } remove { } }

        public bool TryGetGroup<T>(out T group)
            where T : struct, Enum
        {
            group = default;
            return false;
        }
    }
}

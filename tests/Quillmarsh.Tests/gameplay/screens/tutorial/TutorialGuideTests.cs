/*
 * Checks the parts that steer the tutorial without opening its screen: the timed hints, the gate
 * that decides whether the finger may show, and the finger's pose and line direction. The hints
 * and the gate run routines on a scene behaviour, so Guide sets up a small engine with such a host
 * and records what they call back. Time passes only through Guide.Seconds, while the pose and
 * direction checks are plain calculations.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Levels;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Tutorial;

public class TutorialGuideTests
{
    private sealed class Host : SceneBehaviour
    {
    }

    private sealed class Guide : IDisposable
    {
        private readonly LevelTestEngine _scope = new();

        public Guide()
        {
            Runner = new SceneObject("routines", typeof(Host)).Get<Host>()!;
            // Keys come back in brackets, so the tests can compare keys instead of translated
            // texts. The last argument receives the explanations that arrive later.
            Hints = new TutorialHints(Runner, key => "[" + key + "]", text => Panel.Add(text));
            Fingers = new TutorialFingerGate(Runner, () => Again++);
            _scope.Engine.Step(0f);
        }

        public Host Runner { get; }

        public TutorialHints Hints { get; }

        public TutorialFingerGate Fingers { get; }

        public List<string> Panel { get; } = [];

        public int Again { get; private set; }

        /// <summary>
        /// Time advances in quarter seconds, so 2.5 s is ten steps.
        /// </summary>
        public void Seconds(float seconds) => _scope.Engine.Run(seconds, 0.25f);

        public void Dispose() => _scope.Dispose();
    }

    [Fact]
    public void Each_find_shows_a_praise_and_two_seconds_later_the_next_explanation()
    {
        using var guide = new Guide();
        for (int word = 0; word < 4; word++)
        {
            // The praise is the return value and the explanation comes through the callback, so
            // adding the praise here puts both in one list in order. Four finds give seven
            // entries, since the fourth has no explanation to follow.
            guide.Panel.Add(guide.Hints.GetHintText());
            guide.Seconds(2.5f);
        }

        Assert.Equal(
        [
            "[tutorial.hint.praise.first]", "[tutorial.hint.horizontal]",
            "[tutorial.hint.praise.second]", "[tutorial.hint.diagonal]",
            "[tutorial.hint.praise.third]", "[tutorial.hint.word]",
            "[tutorial.hint.praise.first]",
        ], guide.Panel);
    }

    [Fact]
    public void A_quick_second_find_cancels_the_explanation_still_waiting()
    {
        using var guide = new Guide();
        guide.Hints.GetHintText();
        guide.Seconds(1f);
        // The first explanation is due at 2 s, but this call at 1 s replaces it with one due at 3
        // s. The returned praises are dropped, so the panel holds explanations only.
        guide.Hints.GetHintText();
        guide.Seconds(5f);

        Assert.Equal(["[tutorial.hint.diagonal]"], guide.Panel);
    }

    [Fact]
    public void On_the_last_word_the_finger_returns_from_the_third_touch_end_or_after_thirty_seconds()
    {
        using (var guide = new Guide())
        {
            Assert.True(guide.Fingers.MayShow(2));
            // The argument is the number of words left. With one left, two requests are refused
            // and the third is granted.
            Assert.False(guide.Fingers.MayShow(1));
            Assert.False(guide.Fingers.MayShow(1));
            Assert.True(guide.Fingers.MayShow(1));
            Assert.False(guide.Fingers.MayShow(0));
        }

        using (var guide = new Guide())
        {
            Assert.False(guide.Fingers.MayShow(1));
            guide.Seconds(29f);
            Assert.Equal(0, guide.Again);
            // The total goes from 29 s to 30.5 s and so crosses the thirty-second limit. The
            // callback fires once, and the next request is granted though it is only the second.
            guide.Seconds(1.5f);
            Assert.Equal(1, guide.Again);
            Assert.True(guide.Fingers.MayShow(1));
        }
    }

    /// <summary>
    /// With five words left the angle passed in, 10, comes back unchanged. One to four give angles
    /// of their own, and only one and two change the swing from -23.
    /// </summary>
    [Theory]
    [InlineData(1, -270f, 23f)]
    [InlineData(2, 45f, 75f)]
    [InlineData(3, 60f, -23f)]
    [InlineData(4, 0f, -23f)]
    [InlineData(5, 10f, -23f)]
    public void The_finger_tilts_by_the_words_left(int wordsLeft, float angle, float swing)
    {
        var (angles, rotate) = TutorialFingerPose.For(wordsLeft, new Vector3(0f, 0f, 10f), TutorialFingerPose.DefaultRotateAngle);
        Assert.Equal(angle, angles.z);
        Assert.Equal(swing, rotate.z);
    }

    /// <summary>
    /// Each axis is reduced to -1, 0 or 1 by itself, so a diagonal is (-1, -1) and not a vector of
    /// length one. A difference as small as 0.5 counts as none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 300f, 0f, 1f, 0f)]
    [InlineData(300f, 300f, 0f, 0f, -1f, -1f)]
    [InlineData(0f, 0f, 0.5f, -200f, 0f, -1f)]
    public void The_line_direction_is_a_unit_step_toward_the_end_cell(float sx, float sy, float ex, float ey, float dx, float dy)
    {
        Assert.Equal(new Vector2(dx, dy), TutorialFingerPose.Direction(new Vector3(sx, sy, 0f), new Vector3(ex, ey, 0f)));
    }
}

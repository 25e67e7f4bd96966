/*
 * Drives a OneWordRound alone, with no screen or board, through its three fixed words. The nested
 * Play owns an engine, runs the round's Tick on its frames and counts the events the round raises.
 * A test finds the target word, lets time pass with Seconds and calls FlyEnded to move on to the
 * next word. The round's flags decide whether the countdown runs, and the tests set them directly
 * to stand for pauses, covers and consent.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Levels;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

public class OneWordRoundTests
{
    private static readonly string[] Words = ["MARSH", "QUILL", "REED"];

    private sealed class Play : IDisposable
    {
        /// <summary>
        /// Created by a field initializer, so the engine exists before the constructor body starts
        /// the countdown driver.
        /// </summary>
        private readonly LevelTestEngine _scope = new();

        public Play(int timePerWord = 35)
        {
            Round = new OneWordRound(Words, timePerWord, new ClueTimerRing(null));
            Round.TimeOver += () => TimeOvers++;
            Round.LastWordFound += () => Wins++;
            Round.UseHint += () => UseHints++;
            CountdownDriver.Run(Round.Tick);
            // A step of no length gives the driver a frame without spending round time, so the
            // tests can count from a full countdown: 35 less 20 played is exactly 15.
            _scope.Engine.Step(0f);
        }

        public OneWordRound Round { get; }

        public int TimeOvers { get; private set; }

        public int Wins { get; private set; }

        public int UseHints { get; private set; }

        public void Seconds(float seconds) => _scope.Engine.Run(seconds, 0.25f);

        public void Dispose() => _scope.Dispose();
    }

    // A second drag over the word while its letters still fly is no second find: two words are left to find.
    [Fact]
    public void A_word_dragged_again_before_it_has_flown_counts_once()
    {
        using var play = new Play();
        Assert.True(play.Round.Find("MARSH"));
        Assert.False(play.Round.Find("MARSH"));
        Assert.False(play.Round.Find("MARSH"));
        play.Round.FlyEnded();

        Assert.Equal(("1/3", "QUILL", 0), (play.Round.Title, play.Round.Target, play.Wins));
    }

    [Fact]
    public void Words_are_found_one_at_a_time_each_against_a_full_countdown()
    {
        using var play = new Play();
        Assert.Equal("0/3", play.Round.Title);

        play.Seconds(20f);
        Assert.False(play.Round.Find("QUILL"));
        Assert.True(play.Round.Find("MARSH"));
        Assert.Equal("1/3", play.Round.Title);

        // The countdown holds while the word flies, then starts again from full, not from where it stood.
        play.Seconds(5f);
        Assert.Equal(15f, play.Round.Remaining, 3);
        play.Round.FlyEnded();
        Assert.Equal("QUILL", play.Round.Target);
        Assert.Equal(35f, play.Round.Remaining, 3);

        // Thirty-four of the 35 seconds are used, which is possible only because the countdown was
        // refilled; from the 15 left by the first word it would have run out.
        play.Seconds(34f);
        Assert.True(play.Round.Find("QUILL"));
        play.Round.FlyEnded();
        Assert.True(play.Round.Find("REED"));

        // The win is raised by the find itself, before the last word's flight has ended.
        Assert.Equal(1, play.Wins);
        Assert.Equal(0, play.TimeOvers);
        play.Round.FlyEnded();
        Assert.Null(play.Round.Target);
        // Longer than a whole countdown, to show that a finished round can no longer run out of
        // time.
        play.Seconds(40f);
        Assert.Equal(0, play.TimeOvers);
    }

    [Fact]
    public void Time_over_holds_the_round_until_a_second_chance_adds_a_full_word_of_time()
    {
        using var play = new Play(timePerWord: 10);
        play.Seconds(10f);
        Assert.Equal(1, play.TimeOvers);
        // The round sets this flag itself when time runs out.
        Assert.True(play.Round.Flags.IsSet((int)DCPauseState.GamePause));

        play.Round.AddTime();
        // The test clears the flag set by the time-over, then plays four seconds: 10 added less 4
        // gives the 6 expected below.
        play.Round.Flags.Set((int)DCPauseState.GamePause, false);
        play.Seconds(4f);
        Assert.Equal(6f, play.Round.Remaining, 3);
        Assert.True(play.Round.Find("MARSH"));
        Assert.Equal(1, play.TimeOvers);
    }

    public static TheoryData<int, bool, bool, HintPress, int> HintCases => new()
    {
        // stock, hint on board, hint manager shows one, result, use-hint events
        { 2, false, true, HintPress.Shown, 1 },
        { 2, false, false, HintPress.NotShown, 0 },
        { 2, true, true, HintPress.Ignored, 0 },
        { 0, false, true, HintPress.NeedAd, 0 },
    };

    [Theory]
    [MemberData(nameof(HintCases))]
    public void The_use_hint_event_follows_only_a_hint_really_shown(int stock, bool hintOnBoard, bool shows, HintPress expected, int events)
    {
        using var play = new Play();
        play.Round.Flags.Set((int)DCPauseState.HintFound, hintOnBoard);
        // Stays null unless the round calls the delegate, which tells a hint that was refused
        // early from one the manager failed to show.
        int? asked = null;

        Assert.Equal(expected, play.Round.PressHint(stock, n => { asked = n; return shows; }));

        Assert.Equal(events, play.UseHints);
        // The delegate receives the stock left after this hint, so 2 arrives as 1. With a hint
        // already on the board, or with no stock, it is not called.
        Assert.Equal(expected is HintPress.Shown or HintPress.NotShown ? stock - 1 : null, asked);
        // A hint already on the board keeps its flag; otherwise only a hint really shown sets it.
        Assert.Equal(hintOnBoard || expected == HintPress.Shown, play.Round.Flags.IsSet((int)DCPauseState.HintFound));
    }

    [Theory]
    [InlineData(DCPauseState.GamePause)]
    [InlineData(DCPauseState.Video)]
    [InlineData(DCPauseState.Tutor)]
    public void An_accepted_consent_does_not_run_the_countdown_behind_an_open_cover(DCPauseState cover)
    {
        using var play = new Play();
        // Withheld consent holds the countdown by itself, so these two seconds cost nothing.
        play.Round.Flags.SetConsent(false);
        play.Seconds(2f);
        Assert.Equal(35f, play.Round.Remaining, 3);

        // The cover opens before consent is given, so the acceptance arrives while another reason
        // to hold still stands.
        play.Round.Flags.Set((int)cover, true);
        play.Round.Flags.SetConsent(true);
        play.Seconds(2f);
        Assert.Equal(35f, play.Round.Remaining, 3);

        // With consent given and the cover closed nothing holds the countdown, and two seconds
        // take it from 35 to 33.
        play.Round.Flags.Set((int)cover, false);
        play.Seconds(2f);
        Assert.Equal(33f, play.Round.Remaining, 3);
    }
}

/*
 * Checks how game events such as a started level, a used hint or a found word turn into goal
 * counts. A test raises events on the game's event system, the project event handler translates
 * them, and the sender's own events are written to one list of strings. Because the four kinds of
 * sender event share that list, the assertions fix their order as well as their content.
 */
using Game.EventSystem;
using TodaysGoals;
using TodaysGoals.Game;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsGameEventsTests : IDisposable
{
    private readonly TodaysGoalsRig _rig = new();
    private readonly QuillmarshEventSystem _events = new();
    private readonly List<string> _sent = new();
    private readonly TodaysGoalsAppStateSenderQz _sender;

    public TodaysGoalsGameEventsTests()
    {
        _sender = new TodaysGoalsAppStateSenderQz(_events);
        // The listeners are attached before the handler is initialized, so anything sent from that
        // point on is recorded.
        _sender.EventHandled += (id, value) => _sent.Add($"{id} {value}");
        _sender.ActivityChanged += value => _sent.Add($"activity {value}");
        _sender.LevelStarted += (id, _) => _sent.Add($"secret started {id}");
        _sender.LevelCompleted += (id, seconds, _) => _sent.Add($"secret won {id} {seconds}");
        new TodaysGoalsProjectEventHandler(_sender, _events, _rig.Data, _rig.Json).Initialize();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_line_level_won_without_help_counts_in_order()
    {
        _events.LevelStarted(GameModeType.Line, 4);
        _events.LevelComplete(GameModeType.Line, 4, 30);

        // A win sends the goal of its mode first, then the activity, then the any-level goal, and
        // last the two goals for playing without hints and without added time.
        Assert.Equal(["tg_regular_lvls 1", "activity 1", "tg_any_lvls 1", "tg_lvls_nohints 1", "tg_no_add_time 1"], _sent);
    }

    [Fact]
    public void A_daily_level_won_after_a_hint_misses_only_the_no_hints_goal()
    {
        _events.LevelStarted(GameModeType.DC, 9);
        _events.UseHint();
        _events.LevelComplete(GameModeType.DC, 9, 30);

        // The hint goal is counted the moment the hint is used, so it comes before the win. The
        // added-time goal is still earned, since hints and added time are tracked apart.
        Assert.Equal(["tg_use_hints 1", "tg_dc_lvls 1", "activity 1", "tg_any_lvls 1", "tg_no_add_time 1"], _sent);
    }

    [Fact]
    public void A_found_word_counts_its_letters_and_itself()
    {
        _events.FindLetters(6);
        _events.FindWord();

        Assert.Equal(["tg_find_letters 6", "tg_find_words 1"], _sent);
    }

    [Fact]
    public void A_won_secret_level_counts_for_any_level_and_the_no_help_goals_only()
    {
        _events.LevelStarted(GameModeType.TodaysGoals, 12);
        _events.LevelComplete(GameModeType.TodaysGoals, 12, 50);

        // The ids are blank although level 12 was played: the sender does not pass the number on.
        // Neither the regular nor the daily goal appears.
        Assert.Equal(["secret started ", "secret won  50", "activity 1", "tg_any_lvls 1", "tg_lvls_nohints 1", "tg_no_add_time 1"], _sent);
    }

    [Fact]
    public void A_hint_used_before_a_restart_still_counts_against_the_level()
    {
        _events.LevelStarted(GameModeType.Line, 4);
        _events.UseHint();
        _events.UseAddTime();

        // A fresh event system, sender and handler stand for the restarted game; the saved data is
        // what they share with the first set. The used hint and added time must be read from
        // there, and starting the same level 4 again must not clear them.
        var restarted = new QuillmarshEventSystem();
        var sender = new TodaysGoalsAppStateSenderQz(restarted);
        var counted = new List<string>();
        sender.EventHandled += (id, _) => counted.Add(id);
        new TodaysGoalsProjectEventHandler(sender, restarted, _rig.Data, _rig.Json).Initialize();
        restarted.LevelStarted(GameModeType.Line, 4);
        restarted.LevelComplete(GameModeType.Line, 4, 30);

        Assert.Equal(["tg_regular_lvls", "tg_any_lvls"], counted);
    }

    /// <summary>
    /// A daily-level target of 3 cannot be met with 2 challenge days, while a target of 2 just
    /// fits. The any-level goal stays available even with 0 days.
    /// </summary>
    [Theory]
    [InlineData("tg_dc_lvls", 3, 2, false)]
    [InlineData("tg_dc_lvls", 2, 2, true)]
    [InlineData("tg_any_lvls", 3, 0, true)]
    public void Only_the_daily_levels_goal_depends_on_the_daily_challenge_days(string id, int target, int days, bool available) =>
        Assert.Equal(available, new TodaysGoalsCheckerQz(() => days).IsGoalAvailable(id, target));
}

using Game.EventSystem;
using TodaysGoals.Game;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsGameEventsTests
{
    private readonly QuillmarshEventSystem _events = new();
    private readonly List<string> _sent = new();

    public TodaysGoalsGameEventsTests()
    {
        var sender = new TodaysGoalsAppStateSenderQz(_events);
        sender.EventHandled += (id, value) => _sent.Add($"{id} {value}");
        sender.ActivityChanged += value => _sent.Add($"activity {value}");
    }

    [Fact]
    public void A_line_level_won_without_help_counts_in_order()
    {
        _events.LevelStarted(GameModeType.Line, 4);
        _events.LevelComplete(GameModeType.Line, 4, 30);

        Assert.Equal(["tg_regular_lvls 1", "activity 1", "tg_any_lvls 1", "tg_lvls_nohints 1", "tg_no_add_time 1"], _sent);
    }

    [Fact]
    public void A_daily_level_won_after_a_hint_misses_only_the_no_hints_goal()
    {
        _events.LevelStarted(GameModeType.DC, 9);
        _events.UseHint();
        _events.LevelComplete(GameModeType.DC, 9, 30);

        Assert.Equal(["tg_use_hints 1", "tg_dc_lvls 1", "activity 1", "tg_any_lvls 1", "tg_no_add_time 1"], _sent);
    }

    [Fact]
    public void A_found_word_counts_its_letters_and_itself()
    {
        _events.FindLetters(6);
        _events.FindWord();

        Assert.Equal(["tg_find_letters 6", "tg_find_words 1"], _sent);
    }

    [Theory]
    [InlineData("tg_dc_lvls", 3, 2, false)]
    [InlineData("tg_dc_lvls", 2, 2, true)]
    [InlineData("tg_any_lvls", 3, 0, true)]
    public void Only_the_daily_levels_goal_depends_on_the_daily_challenge_days(string id, int target, int days, bool available) =>
        Assert.Equal(available, new TodaysGoalsCheckerQz(() => days).IsGoalAvailable(id, target));
}

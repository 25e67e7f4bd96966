/*
 * Checks how TalvAbController takes split-test groups from plugin messages, announces changes and
 * reads a group as text or as an enumeration. Tests set the groups the fake plugin will send, then
 * call Started, which subscribes and initialises. By default the first message arrives before
 * Initialize returns, so no frame step is needed. Further messages are sent by hand through the
 * host.
 */
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TalvAbControllerTests
{
    [Fact]
    public void The_first_groups_make_it_ready_and_announce_the_groups_in_use_once()
    {
        using var game = new PluginGame();
        game.Host.AbGroups.Clear();
        game.Host.AbGroups["t1"] = "a";
        // An empty group is known but not in use: TryGetGroup finds it and returns "", while
        // ActualGroups leaves it out.
        game.Host.AbGroups["t2"] = "";
        var (controller, updates) = Started();

        Assert.True(controller.IsInitialized);
        Assert.Equal(["a"], controller.ActualGroups);
        Assert.Equal([["a"]], updates);
        Assert.True(controller.TryGetGroup("t2", out string? empty));
        Assert.Equal("", empty);
    }

    [Fact]
    public void Later_messages_announce_only_changes_and_never_forget_a_test()
    {
        using var game = new PluginGame();
        game.Host.AbGroups.Clear();
        game.Host.AbGroups["t1"] = "a";
        var (controller, updates) = Started();
        var changed = new List<string>();
        // Attached after the start, so the first group, t1=a, is not in this list.
        controller.GroupUpdated += (test, group) => changed.Add(test + "=" + group);

        // The repeated value raises nothing. The second message changes t1 to b, and the third
        // names only t3, yet t1 keeps b, which gives the updates [a], [b] and [b, c].
        game.Host.Send("TlABTestUpdated", "{\"t1\":\"a\"}");
        game.Host.Send("TlABTestUpdated", "{\"t1\":\"b\"}");
        game.Host.Send("TlABTestUpdated", "{\"t3\":\"c\"}");

        Assert.Equal([["a"], ["b"], ["b", "c"]], updates);
        Assert.Equal(["t1=b", "t3=c"], changed);
        Assert.True(controller.TryGetGroup("t1", out string? group));
        Assert.Equal("b", group);
        // Test names are matched by case.
        Assert.False(controller.TryGetGroup("T1", out _));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"t1\":{\"nested\":1}}")]
    public void Groups_that_do_not_parse_still_make_it_ready_with_none_and_later_change_nothing(string data)
    {
        using var game = new PluginGame();
        // The scripted init call answers with the bad text in place of the host's groups, so the
        // very first message fails to parse.
        game.Host.ScriptVoid("com.talvonar.abtest.hostbridge.AbTestPlugin", "AbTestInit", 0, _ => game.Host.Send("TlABTestUpdated", data));
        var (controller, updates) = Started();

        Assert.True(controller.IsInitialized);
        game.Host.Send("TlABTestUpdated", data);

        Assert.Empty(controller.ActualGroups);
        // The single empty update comes from the start. The second bad message raises none, but it
        // is reported to analytics again, hence two events.
        Assert.Equal([[]], updates);
        var events = game.Host.Analytics.ReadEvents().Where(e => (string?)e["event"] == "game_handled_exception").ToArray();
        Assert.Equal(2, events.Length);
        // The reported message has spaces where the data had quotes: {"t1":{"nested":1}} is sent
        // as { t1 :{ nested :1}}.
        Assert.Equal(
            $"{{\"module\":\"wrapper\",\"source\":\"[ab]\",\"reason\":\"parse_error\",\"object\":\"abTestsJson\",\"message\":\"{data.Replace("\"", " ")}\",\"version\":\"2.0.0\"}}",
            events[0]["params"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// An exact member name or its number is accepted. Enum.TryParse alone would also take the last
    /// two rows: it trims spaces, and it joins a list bit by bit, so 120s and 150s (1 and 2) would
    /// become 3, which is 180s.
    /// </summary>
    [Theory]
    [InlineData("ab_countdown2_120s", true, ab_countdown2.ab_countdown2_120s)]
    [InlineData("3", true, ab_countdown2.ab_countdown2_180s)]
    [InlineData("ab_dc_new_on", false, ab_countdown2.ab_countdown2_off)]
    [InlineData("AB_COUNTDOWN2_120S", false, ab_countdown2.ab_countdown2_off)]
    [InlineData("", false, ab_countdown2.ab_countdown2_off)]
    [InlineData(" ab_countdown2_120s", false, ab_countdown2.ab_countdown2_off)]
    [InlineData("ab_countdown2_120s,ab_countdown2_150s", false, ab_countdown2.ab_countdown2_off)]
    public void A_group_read_as_an_enumeration_is_named_after_its_test(string group, bool found, ab_countdown2 expected)
    {
        using var game = new PluginGame();
        game.Host.AbGroups.Clear();
        game.Host.AbGroups["ab_countdown2"] = group;
        var (controller, _) = Started();

        Assert.Equal(found, controller.TryGetGroup(out ab_countdown2 value));
        Assert.Equal(expected, value);
        // Without a usable group, GetGroup returns the member with value 0 instead of throwing.
        Assert.Equal(expected, controller.GetGroup<ab_countdown2>());
    }

    // The game's own countdown enumeration is read under the test name the plugin sends.
    [Fact]
    public void The_games_countdown_group_is_read_from_the_plugins_countdown_test()
    {
        using var game = new PluginGame();
        game.Host.AbGroups.Clear();
        game.Host.AbGroups["ab_countdown2"] = "ab_countdown2_150s";
        var (controller, _) = Started();

        // The namespace is needed because the enumeration nested in this class hides the game's
        // own one.
        Assert.True(controller.TryGetGroup(out Quillmarsh.ab_countdown2 value));
        Assert.Equal(Quillmarsh.ab_countdown2.ab_countdown2_150s, value);
    }

    [Fact]
    public void Reads_before_the_first_groups_are_refused()
    {
        // With held delivery Initialize has run, but its answer is still waiting, so the
        // controller has no groups yet.
        using var game = new PluginGame(Platform.MessageDelivery.Held);
        var (controller, _) = Started();

        Assert.Equal("Application needs to wait for event AllTestsStarted", Assert.Throws<TalvInitializationException>(() => controller.TryGetGroup("t", out _)).Message);
        Assert.Throws<TalvInitializationException>(() => controller.GetGroup<ab_countdown2>());
    }

    private static (TalvAbController Controller, List<string[]> Updates) Started()
    {
        var controller = new TalvAbController();
        var updates = new List<string[]>();
        // Subscribed before Initialize, because the first update is raised during that call.
        controller.ActualGroupsUpdated += updates.Add;
        controller.Initialize();
        return (controller, updates);
    }

    /// <summary>
    /// The type name is the key looked up among the groups, so renaming it breaks the reads. The
    /// numbers matter too: the group "3" must give 180s, and 0 is the fallback.
    /// </summary>
    public enum ab_countdown2
    {
        ab_countdown2_off = 0,
        ab_countdown2_120s = 1,
        ab_countdown2_150s = 2,
        ab_countdown2_180s = 3,
    }
}

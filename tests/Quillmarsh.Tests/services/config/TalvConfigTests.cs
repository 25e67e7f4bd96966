/*
 * Covers the remote configuration from arrival to reading: when it is released, how values convert
 * and what is reported when it is broken. The host answers the start with ConfigJson or a scripted
 * message; TalvConfig holds that first configuration until a wait ends or its version matches,
 * then raises ConfigUpdated. Reads before that throw. Tests move time by stepping frames, and they
 * read failures back from the analytics events the host collected.
 */
using Hostbridge;
using Newtonsoft.Json;
using Quillmarsh.Platform;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TalvConfigTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// Release comes at the later of arrival and three seconds: arriving at 1 gives 3, arriving at
    /// 5 gives 5. A configuration naming this version skips the wait. The rows with time scale 0
    /// show that the wait runs on real time and not on scaled game time.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 3f)]
    [InlineData(1f, true, 1f, 1f)]
    [InlineData(5f, false, 1f, 5f)]
    [InlineData(1f, false, 0f, 3f)]
    [InlineData(0f, true, 0f, 0f)]
    public void The_configuration_is_released_after_three_real_seconds_or_at_once_when_made_for_this_version(
        float arrives, bool namesThisVersion, float timeScale, float released)
    {
        using var game = new PluginGame(MessageDelivery.Held);
        game.Host.ConfigJson = JsonConvert.SerializeObject(new Dictionary<string, string> { ["config_app_version"] = namesThisVersion ? Application.version : "0.0.1" });
        Time.timeScale = timeScale;
        var config = new TalvConfig();
        float? releasedAt = null;
        float now = 0f;
        config.ConfigUpdated += () => releasedAt ??= now;
        config.Initialize();

        // Stops after 81 frames, about 8 seconds, so a configuration that is never released fails
        // the checks below instead of looping forever.
        for (int frame = 0; frame <= 80 && releasedAt is null; frame++)
        {
            now = frame * Frame;
            if (now >= arrives - 0.001f)
            {
                game.Host.DeliverPending();
            }

            // Moved to the end of the frame before stepping, so a release during the step is
            // stamped with the time that step reaches. A release during the delivery above keeps
            // the frame's start time.
            now = (frame + 1) * Frame;
            game.Game.Step(1, Frame);
        }

        Assert.True(config.IsInitialized);
        Assert.True(config.IsConfigLoaded());
        // The wait can only be noticed on a frame, so one frame of delay is allowed; the 0.001
        // absorbs float rounding.
        Assert.InRange(releasedAt!.Value, released - 0.001f, released + Frame + 0.001f);
    }

    [Fact]
    public void Every_later_configuration_is_released_at_once_and_replaces_the_whole_object()
    {
        using var game = new PluginGame();
        game.Host.ConfigJson = "{\"config_app_version\":\"" + Application.version + "\",\"a\":1,\"b\":2}";
        var config = new TalvConfig();
        int updates = 0;
        config.ConfigUpdated += () => updates++;
        config.Initialize();

        Assert.Equal(1, config.GetConfigValue("a", 0));
        // This one names no version and is still released without a wait, because the wait applies
        // only to the first. Key "a" disappears since nothing is merged, and keys are
        // case-sensitive.
        Send(game, "{\"b\":3}");

        Assert.Equal(2, updates);
        Assert.False(config.TryGetValue("a", out int _));
        Assert.Equal(3, config.GetConfigValue("b", 0));
        Assert.False(config.TryGetValue("B", out int _));
    }

    [Fact]
    public void Reads_before_the_release_are_refused()
    {
        using var game = new PluginGame(MessageDelivery.Held);
        var config = new TalvConfig();
        config.Initialize();

        Assert.Equal("Wait for ConfigUpdated event", Assert.Throws<TalvInitializationException>(() => config.TryGetValue("a", out int _)).Message);
        Assert.Throws<TalvInitializationException>(() => config.GetConfigValue("a", 1));
    }

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. 1e12 does not fit an int
    /// and fails. Null is a valid string result but a failure for int and bool. In failing rows the
    /// expected value is the default passed by the test.
    /// </summary>
    public static TheoryData<string, string, object?, bool> Conversions => new()
    {
        { "\"12\"", "int", 12, true },
        { "12", "int", 12, true },
        { "2.5", "int", 2, true },
        { "3.5", "int", 4, true },
        { "-2.5", "int", -2, true },
        { "true", "int", 1, true },
        { "false", "int", 0, true },
        { "[1]", "int", -7, false },
        { "{\"a\":1}", "int", -7, false },
        { "null", "int", -7, false },
        { "1e12", "int", -7, false },
        { "\"x\"", "int", -7, false },
        { "0", "bool", false, true },
        { "2", "bool", true, true },
        { "\"TRUE\"", "bool", true, true },
        { "\"False\"", "bool", false, true },
        { "\"yes\"", "bool", true, false },
        { "null", "bool", true, false },
        { "true", "string", "True", true },
        { "1.5", "string", "1.5", true },
        { "12", "string", "12", true },
        { "\"s\"", "string", "s", true },
        { "null", "string", null, true },
        { "[1]", "string", "default", false },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Values_convert_to_the_asked_type_and_a_wrong_shape_gives_the_default_with_one_event(string json, string type, object? expected, bool converts)
    {
        using var game = new PluginGame();
        game.Host.ConfigJson = "{\"config_app_version\":\"" + Application.version + "\",\"v\":" + json + "}";
        var config = new TalvConfig();
        config.Initialize();

        object? value = type switch
        {
            "int" => config.GetConfigValue("v", -7),
            "bool" => config.GetConfigValue("v", true),
            _ => config.GetConfigValue<string>("v", "default"),
        };

        Assert.Equal(expected, value);
        var events = HandledExceptions(game);
        // The event count tells a converted value from the default where both are equal, as with 2
        // read as a bool, which gives true either way.
        Assert.Equal(converts ? 0 : 1, events.Length);
        if (!converts)
        {
            Assert.Equal("v", events[0]["object"]);
            Assert.Equal("parse_error", events[0]["reason"]);
        }
    }

    /// <summary>
    /// In the first three the outer message yields no usable config text, even when config is an
    /// object, because it must be a string. In the last two there is a text, but it is not a JSON
    /// object; [1,2] parses as an array and still counts as an error.
    /// </summary>
    public static TheoryData<string, string> BrokenConfigurations => new()
    {
        { "{\"config\":\"\"}", "{\"module\":\"wrapper\",\"source\":\"[config]\",\"reason\":\"no_data\",\"message\":\"empty config json from module\",\"version\":\"2.0.0\"}" },
        { "garbage", "{\"module\":\"wrapper\",\"source\":\"[config]\",\"reason\":\"no_data\",\"message\":\"empty config json from module\",\"version\":\"2.0.0\"}" },
        { "{\"config\":{\"a\":1}}", "{\"module\":\"wrapper\",\"source\":\"[config]\",\"reason\":\"no_data\",\"message\":\"empty config json from module\",\"version\":\"2.0.0\"}" },
        { "{\"config\":\"{broken\"}", "parse_error" },
        { "{\"config\":\"[1,2]\"}", "parse_error" },
    };

    [Theory]
    [MemberData(nameof(BrokenConfigurations))]
    public void A_configuration_that_is_empty_or_does_not_parse_is_reported_and_once_released_reads_as_empty(string message, string reported)
    {
        using var game = new PluginGame();
        // Replaces the plugin's normal answer, so the broken message arrives while Initialize is
        // running.
        game.Host.ScriptVoid("com.talvonar.config.hostbridge.ConfigPlugin", "ConfigInit", 0, _ => game.Host.Send("TlConfigReceived", message));
        var config = new TalvConfig();
        int updates = 0;
        config.ConfigUpdated += () => updates++;
        config.Initialize();
        Assert.Throws<TalvInitializationException>(() => config.TryGetValue("a", out int _));

        // 40 frames of 0.1 s make 4 seconds, enough to pass the three-second wait. A broken
        // configuration is released too, as an empty one, so listeners are not left waiting.
        game.Game.Step(40, Frame);

        Assert.Equal(1, updates);
        Assert.False(config.TryGetValue("config_app_version", out string? version));
        Assert.Null(version);
        Assert.Equal(5, config.GetConfigValue("statistics_enabled", 5));
        var events = HandledExceptions(game);
        Assert.Single(events);
        if (reported == "parse_error")
        {
            // The fifth property is left out of the comparison; only the leading fields and the
            // version are fixed for parse errors.
            Assert.Equal(["wrapper", "[config]", "parse_error", "_configJson"], events[0].Properties().Take(4).Select(p => (string)p.Value!));
            Assert.Equal("2.0.0", events[0]["version"]);
        }
        else
        {
            Assert.Equal(reported, events[0].ToString(Formatting.None));
        }
    }

    /// <summary>
    /// The configuration travels as a string inside the message, so it is encoded twice: {"b":3}
    /// becomes {"config":"{\"b\":3}"}.
    /// </summary>
    private static void Send(PluginGame game, string config) =>
        game.Host.Send("TlConfigReceived", JsonConvert.SerializeObject(new Dictionary<string, string> { ["config"] = config }));

    private static Newtonsoft.Json.Linq.JObject[] HandledExceptions(PluginGame game) =>
        game.Host.Analytics.ReadEvents()
            .Where(e => (string?)e["event"] == "game_handled_exception")
            .Select(e => (Newtonsoft.Json.Linq.JObject)e["params"]!)
            .ToArray();
}

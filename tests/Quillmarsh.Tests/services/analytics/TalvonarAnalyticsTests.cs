/*
 * Checks the exact JSON text that the analytics builder and the handled-exception helpers pass to
 * the plugin. Each test creates a PluginGame, sends through the static analytics calls and reads
 * the recorded plugin calls back. The text is compared as a string and not as parsed JSON, so key
 * order, number format and escaping all count.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.Analytics;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TalvonarAnalyticsTests
{
    /// <summary>
    /// The value 3 differs from the name on purpose: the tests expect "win_game" to be written and
    /// not the number.
    /// </summary>
    private enum Placement
    {
        win_game = 3,
    }

    public static TheoryData<object?, string> Values => new()
    {
        { 5, "5" },
        { -7, "-7" },
        { 1234567890123L, "1234567890123" },
        { true, "true" },
        { false, "false" },
        { 1.5f, "1.5" },
        { 1f / 3f, "0.3333333" },
        { 12345678f, "1.234568e+07" },
        { 1e7f, "1e+07" },
        { 1e-5f, "1e-05" },
        { 0.0001f, "0.0001" },
        { -0.5f, "-0.5" },
        { float.PositiveInfinity, "infinity" },
        { float.NegativeInfinity, "-infinity" },
        { float.NaN, "nan" },
        { "x", "\"x\"" },
        { "tab\tquote\"back\\slash", "\"tab quote back slash\"" },
        { "line\nreturn\rbs\b", "\"line return bs \"" },
        { "form\ffeed", "\"form\\u000cfeed\"" },
        { "nul\0bell\a", "\"nul\\u0000bell\\u0007\"" },
        { "grüße ✓ ок", "\"grüße ✓ ок\"" },
        { Placement.win_game, "\"win_game\"" },
        { null, "\"\"" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_is_written_in_its_exact_text_in_any_culture_and_parses_unless_it_is_a_special_float(object? value, string expected)
    {
        using var game = new PluginGame();
        CultureInfo culture = CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", so a number formatted by the current culture would fail
        // here. The finally block puts the old culture back even when sending throws.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            TalvonarAnalytics.Create("e").AddParam("v", value).Send();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        string json = SentJson(game);
        Assert.Equal("{\"v\":" + expected + "}", json);
        // Infinity and NaN are written as bare words, which are not JSON, so only the other values
        // are parsed.
        if (value is not float number || float.IsFinite(number))
        {
            JObject.Parse(json);
        }
    }

    [Fact]
    public void Parameters_are_written_in_the_order_added_and_an_event_without_any_sends_braces()
    {
        using var game = new PluginGame();

        TalvonarAnalytics.Create("with").AddParam("a", 5).AddParam("b", true).AddParam("c", 1.5f).AddParam("d", "x").Send();
        TalvonarAnalytics.Create("without").Send();

        // The first pair shows the commas between parameters, the second that no parameters still
        // give a complete object.
        Assert.Equal(
            [("with", "{\"a\":5,\"b\":true,\"c\":1.5,\"d\":\"x\"}"), ("without", "{}")],
            game.CallsOf("AnalyticsSendEvent").Select(c => ((string)c.Args[0]!, (string)c.Args[1]!)));
    }

    [Fact]
    public void Keys_are_written_as_given_except_that_control_characters_are_escaped()
    {
        using var game = new PluginGame();

        TalvonarAnalytics.Create("e").AddParam("say \"hi\"", 1).AddParam("tab\tkey", 2).Send();

        Assert.Equal("{\"say \"hi\"\":1,\"tab\\u0009key\":2}", SentJson(game));
    }

    [Fact]
    public void A_null_key_is_refused_before_anything_is_written()
    {
        using var game = new PluginGame();
        TalvonarAnalytics analytics = TalvonarAnalytics.Create("e");

        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => analytics.AddParam<int>(null!, 1)).ParamName);
        // The same builder is used again after the refusal: a brace or comma left behind by the
        // failed call would show in the text.
        analytics.AddParam("a", 1).Send();

        Assert.Equal("{\"a\":1}", SentJson(game));
    }

    /// <summary>
    /// The forms differ in what they do with null. The general ones leave out a null object or
    /// message but write a null module as "". The QVCS and Qoms forms tie the message to the
    /// object: without an object the message is dropped, and with one a null message becomes "".
    /// The Awards form treats the two separately, so "m" is kept without an object. Empty strings
    /// are written in the forms that are given them.
    /// </summary>
    public static TheoryData<Action, string> HandledExceptions => new()
    {
        { () => TalvonarAnalytics.GameHandledException("levels", GameHandledReason.no_file), "{\"module\":\"game\",\"source\":\"levels\",\"reason\":\"no_file\"}" },
        {
            () => TalvonarAnalytics.WrappersException("[config]", HandledExceptionReason.no_data, null, "empty config json from module"),
            "{\"module\":\"wrapper\",\"source\":\"[config]\",\"reason\":\"no_data\",\"message\":\"empty config json from module\",\"version\":\"2.0.0\"}"
        },
        {
            () => TalvonarAnalytics.HandledException(null, "cdn", "download_error", "1.2", "coord", "timeout"),
            "{\"module\":\"\",\"source\":\"cdn\",\"reason\":\"download_error\",\"object\":\"coord\",\"message\":\"timeout\",\"version\":\"1.2\"}"
        },
        { () => TalvonarAnalytics.GameHandledException("levels", GameHandledReason.parse_error, "", ""), "{\"module\":\"game\",\"source\":\"levels\",\"reason\":\"parse_error\",\"object\":\"\",\"message\":\"\"}" },
        // The feature modules' own forms: module and version first.
        {
            () => Talvonar.QVCS.Analytics.SendGameHandledException("qvcs", GameHandledException.no_file, "/a", null),
            "{\"module\":\"qvcs\",\"version\":\"1.0.0\",\"source\":\"qvcs\",\"reason\":\"no_file\",\"object\":\"/a\",\"message\":\"\"}"
        },
        {
            () => Talvonar.QVCS.Analytics.SendGameHandledException("qvcs", GameHandledException.read_exception, null, "dropped"),
            "{\"module\":\"qvcs\",\"version\":\"1.0.0\",\"source\":\"qvcs\",\"reason\":\"read_exception\"}"
        },
        {
            () => Talvonar.Qoms.Analytics.SendGameHandledException("Qoms", GameHandledException.delete_exeption, "f", null),
            "{\"module\":\"Qoms\",\"version\":\"1.3.2\",\"source\":\"Qoms\",\"reason\":\"delete_exeption\",\"object\":\"f\",\"message\":\"\"}"
        },
        {
            () => Talvonar.Qoms.Analytics.SendGameHandledException("Qoms", GameHandledException.parse_error, null, "dropped"),
            "{\"module\":\"Qoms\",\"version\":\"1.3.2\",\"source\":\"Qoms\",\"reason\":\"parse_error\"}"
        },
        {
            () => Talvonar.Awards.Analytics.SendGameHandledException("GetSyncData", GameHandledException.serialize_error, null, "m"),
            "{\"module\":\"awards\",\"version\":\"2.0.2\",\"source\":\"GetSyncData\",\"reason\":\"serialize_error\",\"message\":\"m\"}"
        },
        {
            () => Talvonar.Awards.Analytics.SendGameHandledException("awards", GameHandledException.no_file, "", ""),
            "{\"module\":\"awards\",\"version\":\"2.0.2\",\"source\":\"awards\",\"reason\":\"no_file\",\"object\":\"\",\"message\":\"\"}"
        },
        {
            () => Talvonar.RateUs.RateUsAnalytics.HandledException("fonts", Talvonar.RateUs.RateUsAnalytics.LocalizationFailedReason.read_exception, "Failed"),
            "{\"module\":\"com.talvonar.rateus\",\"version\":\"1.6.0\",\"source\":\"fonts\",\"reason\":\"read_exception\",\"message\":\"Failed\"}"
        },
    };

    /// <summary>
    /// The rows hold actions and not results, so each event is sent only inside the test, after its
    /// PluginGame exists.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandledExceptions))]
    public void The_handled_exception_event_has_its_keys_in_order_and_leaves_out_what_is_unknown(Action send, string expected)
    {
        using var game = new PluginGame();

        send();

        PluginCall call = Assert.Single(game.CallsOf("AnalyticsSendEvent"));
        Assert.Equal("game_handled_exception", call.Args[0]);
        Assert.Equal(expected, call.Args[1]);
    }

    [Fact]
    public void Consent_events_carry_only_their_name_and_common_parameters_go_to_the_property_call()
    {
        using var game = new PluginGame();

        // An enumeration member can name the event. The parameter is added to show that a consent
        // event drops it.
        TalvonarAnalytics.Create(Placement.win_game).AddParam("a", 1).Send(withConsentParams: true);
        TalvonarAnalytics.SetCommonParam("game_id", "12");

        Assert.Equal(["win_game"], Assert.Single(game.CallsOf("SendEventWithConsentParams")).Args);
        Assert.Empty(game.CallsOf("AnalyticsSendEvent"));
        // A common parameter is handed over as a plain name and value, without an event being
        // sent.
        Assert.Equal(["game_id", "12"], Assert.Single(game.CallsOf("AnalyticsSetProperty")).Args);
    }

    /// <summary>
    /// The characters are deleted here, not replaced by spaces as in AddParam. A form feed is not
    /// among them and stays, and null comes back as null.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("a\tb\"c\\d\ne\rf\bg", "abcdefg")]
    [InlineData("\t\n\"", "")]
    [InlineData("form\ffeed", "form\ffeed")]
    [InlineData(null, null)]
    public void Removing_special_characters_leaves_every_other_character(string? text, string? expected)
    {
        Assert.Equal(expected, TalvonarAnalytics.RemoveInvalidJsonFieldSymbols(text));
    }

    /// <summary>
    /// Single fails the test unless exactly one event was sent. The second argument is the JSON;
    /// the first is the event name.
    /// </summary>
    private static string SentJson(PluginGame game) => (string)Assert.Single(game.CallsOf("AnalyticsSendEvent")).Args[1]!;
}

/*
 * Checks deep links on two levels: how BaseDeepLink recognises and splits the text, and what the
 * controller does with a link. The parsing tests work on plain strings and need no scope. The
 * handler test builds a scope, replaces the UI flow with a recorder, and compares the return
 * value, the flow calls and the analytics event. A link can thus be handled without opening a
 * window, or fail after an attempt that is still reported.
 */
using Hostbridge;
using Newtonsoft.Json.Linq;
using Talvonar.Tournaments;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsDeepLinkTests
{
    /// <summary>
    /// Links to other targets, including one with a further path such as "tournaments/week", parse
    /// to null.
    /// </summary>
    private static readonly List<string> Targets = ["tournaments", "universal"];

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("quillmarsh://tournaments", true)]
    [InlineData("https://example.org/tournaments", false)]
    [InlineData("http://example.org", false)]
    [InlineData("tps://tournaments", false)]
    [InlineData("open quillmarsh://x now", true)]
    [InlineData("quillmarsh:tournaments", false)]
    public void A_deep_link_is_a_non_web_scheme_followed_by_two_slashes(string? text, bool expected) =>
        Assert.Equal(expected, BaseDeepLink.IsDeepLink(text));

    /// <summary>
    /// In the third case "b" has no value, "=skipped" is dropped for its empty name, and "d=x=y"
    /// splits at the first equals sign. In the fourth the first "a" wins over the second, and the
    /// empty pieces at the end leave a single entry with an empty name.
    /// </summary>
    [Theory]
    [InlineData("Quillmarsh://TOURNAMENTS", "quillmarsh", "tournaments", null)]
    [InlineData("quillmarsh://universal", "quillmarsh", "universal", null)]
    [InlineData("quillmarsh://tournaments?a=1&b&=skipped&c=&d=x=y", "quillmarsh", "tournaments", "a=1|b=|c=|d=x=y")]
    [InlineData("quillmarsh://tournaments?a=1&a=2&&", "quillmarsh", "tournaments", "a=1|=")]
    public void Supported_links_parse_in_lower_case_into_scheme_target_and_parameters(string text, string scheme, string target, string? parameters)
    {
        BaseDeepLink link = BaseDeepLink.ParseDeepLink<BaseDeepLink>(text, Targets)!;

        Assert.Equal((scheme, target), (link.UrlScheme, link.Target));
        // A null value prints like an empty one, so "b" and "c=" look alike here; the test of a
        // parameter without a value tells them apart.
        Assert.Equal(parameters, link.Parameters is null ? null : string.Join("|", link.Parameters.Select(p => p.Key + "=" + p.Value)));
        // ToString rebuilds the link from its parsed parts, so "b" comes back as "b=" and dropped
        // or repeated parameters are gone.
        Assert.Equal(parameters is null ? $"{scheme}://{target}" : $"{scheme}://{target}?" + parameters.Replace('|', '&'), link.ToString());
    }

    [Theory]
    [InlineData("quillmarsh://shop")]
    [InlineData("quillmarsh://tournaments/week")]
    [InlineData("https://tournaments")]
    public void Links_to_other_targets_are_refused(string text) => Assert.Null(BaseDeepLink.ParseDeepLink<BaseDeepLink>(text, Targets));

    [Fact]
    public void A_parameter_without_a_value_is_present_with_none()
    {
        BaseDeepLink link = BaseDeepLink.ParseDeepLink<BaseDeepLink>("quillmarsh://tournaments?a=1&b", Targets)!;

        Assert.True(link.TryGetParameter("a", out string? a) && a == "1");
        // True with a null value means present without a value, while an absent name gives false.
        Assert.True(link.TryGetParameter("b", out string? b) && b is null);
        Assert.False(link.TryGetParameter("c", out _));
        Assert.Null(BaseDeepLink.GetDeeplinkParameters(""));
    }

    /// <summary>
    /// The first two cases stop before the flow is called, for a wrong target and for missing
    /// windows. With the leaderboards already open the answer is true, with no call and no report.
    /// The last two reach the flow and report 1 when the screen opens or 0 when it does not.
    /// </summary>
    [Theory]
    [InlineData("quillmarsh://shop", true, false, true, false, "", null)]
    [InlineData("quillmarsh://tournaments", false, false, true, false, "", null)]
    [InlineData("quillmarsh://tournaments", true, true, true, true, "", null)]
    [InlineData("quillmarsh://Tournaments", true, false, true, true, "open deeplink True", 1)]
    [InlineData("quillmarsh://universal", true, false, false, false, "open deeplink True", 0)]
    public void The_handler_opens_the_current_tournament_window_and_reports_the_result(
        string text, bool hasWindows, bool leaderboardsOpen, bool opens, bool expected, string calls, int? reported)
    {
        using var scope = new TournamentsScope();
        var flow = new TournamentsUiFlowRecorder { LeaderboardsOpen = leaderboardsOpen, OpensScreen = opens };
        // Set before the controller starts; null stands for an app without tournament windows.
        scope.UiAdapter = hasWindows ? new TournamentsWindows(new SceneObject("windows", typeof(Hostbridge.UI.RectTransform)).Add<WindowsManager>()) : null;
        TournamentsController controller = scope.StartWithoutReplies();
        controller.UiFlow = flow;

        Assert.Equal(expected, controller.OpenTournamentsScreenFromDeeplink(text));

        Assert.Equal(calls, string.Join(",", flow.Calls));
        JObject[] sent = scope.Net.Plugins.CallsOf("AnalyticsSendEvent").Where(c => (string)c.Args[0]! == "tournaments_deeplink")
            .Select(c => JObject.Parse((string)c.Args[1]!)).ToArray();
        // With no event this gives null, which matches the cases that report nothing; a second
        // event would make SingleOrDefault throw.
        Assert.Equal(reported, sent.Select(e => (int?)e["result"]).SingleOrDefault());
        Assert.All(sent, e => Assert.Equal(text.ToLowerInvariant()[13..], (string)e["url"]!));
    }

    /// <summary>
    /// The controller is not initialised here, so the call must return false rather than throw.
    /// </summary>
    [Fact]
    public void Before_the_module_starts_a_deep_link_opens_nothing() => Assert.False(new TournamentsController().OpenTournamentsScreenFromDeeplink("quillmarsh://tournaments"));
}

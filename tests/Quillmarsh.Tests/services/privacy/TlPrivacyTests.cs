/*
 * Checks the privacy wrapper in both directions: plugin values mapped to a TlPrivacyState, and
 * user clicks passed on as plugin calls. Pending changes arrive as messages once the controller is
 * initialised, while the direct question and the clicks also work on a TlPrivacy made alone.
 */
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TlPrivacyTests
{
    /// <summary>
    /// 0 maps to Notification, 1 to Popup and anything else, negatives included, to None. A missing
    /// field or empty data reads as 0 and so gives Notification.
    /// </summary>
    [Theory]
    [InlineData("{\"needToShow\":0}", TlPrivacyState.Notification)]
    [InlineData("{\"needToShow\":1}", TlPrivacyState.Popup)]
    [InlineData("{\"needToShow\":2}", TlPrivacyState.None)]
    [InlineData("{\"needToShow\":-1}", TlPrivacyState.None)]
    [InlineData("{}", TlPrivacyState.Notification)]
    [InlineData("", TlPrivacyState.Notification)]
    public void A_pending_change_is_mapped_from_the_plugin_value(string data, TlPrivacyState expected)
    {
        using var game = new PluginGame();
        var controller = new TalvAppController();
        controller.Initialize();
        var heard = new List<TlPrivacyState>();
        controller.TlPrivacy.PrivacyPendingChange += heard.Add;

        game.Host.Send("TlPrivacyPendingChange", data);
        // Malformed data must raise no event, so heard still holds just the first state.
        game.Host.Send("TlPrivacyPendingChange", "{garbage");

        Assert.Equal([expected], heard);
        Assert.Single(game.CallsOf("SubscribeOnTlPrivacyChange"));
    }

    [Theory]
    [InlineData(0, TlPrivacyState.Notification)]
    [InlineData(1, TlPrivacyState.Popup)]
    [InlineData(5, TlPrivacyState.None)]
    public void The_question_is_answered_with_the_same_mapping(int answer, TlPrivacyState expected)
    {
        using var game = new PluginGame();
        game.Host.PrivacyNeedToShow = answer;

        Assert.Equal(expected, new TlPrivacy().IsTlPrivacyNeedToShow());
    }

    [Fact]
    public void A_click_before_initialisation_makes_the_implementation_and_reaches_the_plugin()
    {
        using var game = new PluginGame();
        var privacy = new TlPrivacy();

        privacy.SkipClick();
        privacy.AcceptClick();
        privacy.SeeMoreClick();
        privacy.Impression();

        // The prefix keeps only the click calls, in the order made; a subscription call begins
        // with "Subscribe" and is left out.
        Assert.Equal(
            ["TlPrivacySkip", "TlPrivacyAccept", "TlPrivacySeeMore", "TlPrivacyImpression"],
            game.Host.Calls.Select(c => c.Method).Where(m => m.StartsWith("TlPrivacy", StringComparison.Ordinal)));
    }
}

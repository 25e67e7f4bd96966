/*
 * Checks the text a privacy notice shows: how a colour becomes hex, and how the link markup is put
 * around the policy words in a translated sentence. The notice tests show a toast or popup through
 * NoticeGame, wait for it to appear, then read the description's raw string or its laid-out
 * characters. In Arabic the text is shaped first, so expected words are passed through the same
 * ArabicSupport.Fix before they are compared.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Talvonar.PrivacyNotification;
using Xunit;

namespace Quillmarsh.Tests.Services.PrivacyNotice;

public sealed class PrivacyNoticeTextTests
{
    /// <summary>
    /// Channels are clamped to 0..1, scaled by 255 and rounded with halves going to the even
    /// number: 2 gives FF, -1 gives 00, 0.2 gives 51 or 33 in hex, while 0.5, 1.5 and 2.5 steps
    /// give 00, 02 and 02. The alpha passed in is ignored.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 0.3f, "#FF8000FF")]
    [InlineData(0f, 0f, 0f, 0f, "#000000FF")]
    [InlineData(2f, -1f, 0.2f, 1f, "#FF0033FF")]
    [InlineData(0.5f / 255f, 1.5f / 255f, 2.5f / 255f, 1f, "#000202FF")]
    public void A_link_colour_is_written_as_hex_with_an_opaque_alpha(float r, float g, float b, float a, string hex) =>
        Assert.Equal(hex, PrivacyNotificationContentBase.GetHexFromColor(new Color(r, g, b, a)));

    [Fact]
    public void The_link_words_sit_between_the_coloured_link_markup()
    {
        using var game = new NoticeGame(0, "en");
        game.Show();
        game.Run(0.4f);

        string text = game.Toast!._description!.text;
        string opening = "<color=" + PrivacyNotificationContentBase.GetHexFromColor(PrivacyNotificationColors.Get(PrivacyNotificationThemeColorsKey.privacy_notification_description_toast_link_text))
            + "><link=\"PrivacyNotificationLink\">";
        // The colour tag opens outside the link tag, so the link has to close first.
        Assert.Contains(opening + "Privacy Policy</link></color>", text);
        Assert.Equal("Your privacy", game.Toast._title!.text);
    }

    [Fact]
    public void A_translation_with_a_stray_brace_still_shows_its_link()
    {
        using var game = new NoticeGame(0);
        PrivacyNotificationSettings settings = PrivacyNotificationTemplates.Settings();
        // A second manager is built by hand because the texts must come from this test's own
        // table, not from the game's.
        var manager = new PrivacyNotificationManager(ProjectServices.Require<Talvonar.Wrappers.ITalvAppController>().TlPrivacy,
            Quillmarsh.Tests.Services.QuickActions.QuickActionsManagerTests.Texts(("privacy_notification_description", "Read {the} {0}policy{1} {2}"), ("privacy_notification_title", "T")),
            settings, new PrivacyNotificationSoundController(settings, game.Host));

        manager.TryToShowPrivacyNotification(game.Windows, game.Host.Content!, null);
        game.Run(0.4f);

        string text = game.Host.Content!.GetInChildren<PrivacyNotificationToastContent>()!._description!.text;
        // string.Format would throw on {the}; here the stray braces and the unused {2} come
        // through unchanged while {0} and {1} become markup.
        Assert.StartsWith("Read {the} <color=#", text);
        Assert.EndsWith("\">policy</link></color> {2}", text);
    }

    // The popup's sentence wraps between the link's two words: both keep the link's colour and are the one link.
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1920, 1080, true)]
    public void In_Arabic_a_link_wrapped_over_two_lines_keeps_every_word_in_the_link(int width, int height, bool tablet)
    {
        using var game = new NoticeGame(1, "ar", width, height, tablet);
        game.Show();
        game.Run(0.6f);

        GlyphmeshText description = EngineObject.FindObjectsOfType<PrivacyNotificationPopupVc>().Single().GetInChildren<PrivacyNotificationContentBase>(true)!._description!;
        description.ForceMeshUpdate();
        GlyphmeshTextInfo info = description.textInfo;
        string shaped = Talvonar.Localization.ArabicSupport.Fix("سياسة الخصوصية", false, false);
        string[] words = shaped.Split(' ');
        var linked = Enumerable.Range(0, info.characterCount).Where(i => info.characterInfo[i].linkIndex >= 0).ToList();
        string linkedText = new(linked.Select(i => info.characterInfo[i].character).Where(c => c != ' ').ToArray());
        // Proves the link really wrapped; on a single line the checks below would say nothing
        // about wrapping.
        Assert.Equal(2, linked.Select(i => info.characterInfo[i].lineNumber).Distinct().Count());
        Assert.Equal(string.Concat(words).Length, linkedText.Length);
        // Words are looked up one by one because the line break can change their order in the
        // laid-out text; the equal lengths above rule out extra linked characters.
        Assert.All(words, word => Assert.Contains(word, linkedText));
        string link = PrivacyNotificationContentBase.GetHexFromColor(PrivacyNotificationColors.Get(PrivacyNotificationThemeColorsKey.privacy_notification_description_popup_link_text));
        Assert.All(linked, i => Assert.Equal(link, PrivacyNotificationContentBase.GetHexFromColor(info.characterInfo[i].color)));
        Assert.All(linked, i => Assert.Equal("PrivacyNotificationLink", info.linkInfo[info.characterInfo[i].linkIndex].GetLinkID()));
    }

    [Fact]
    public void In_Arabic_the_placeholders_trade_markup_so_the_shaped_line_keeps_the_link_whole()
    {
        using var game = new NoticeGame(0, "ar");
        game.Show();
        game.Run(0.4f);

        // Shaping reverses the line: the first placeholder now follows the link words, so it takes the closing markup.
        string text = game.Toast!._description!.text;
        // Adding 2 steps over the quote and bracket to the first link character. A missing opening
        // tag gives -1 + 2 = 1, which the range's lower bound of 2 rejects, and a missing closing
        // tag gives -1, which the upper bound rejects.
        int opening = text.IndexOf("\">", StringComparison.Ordinal) + 2;
        int closing = text.IndexOf("</link></color>", StringComparison.Ordinal);
        Assert.InRange(opening, 2, closing);
        Assert.Equal(Talvonar.Localization.ArabicSupport.Fix("سياسة الخصوصية", false, false), text[opening..closing]);
        Assert.DoesNotContain("{0}", text);
        Assert.DoesNotContain("{1}", text);
        Assert.NotEqual("خصوصيتك", game.Toast._title!.text);
    }
}

/*
 * Builds the about screen's object tree in code and hands its parts to the two behaviours on the
 * root. Build makes the frame first, because the controller, the content holder and both cards
 * hang from it, then stores each created button in AboutScreenContent for the controller to
 * subscribe later. For wraps Build in a template, with the tablet choice captured in the builder.
 */
using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The about screen's template: the maker's pages in one card, the legal pages in another, the version under them.</summary>
internal static class AboutScreenTemplates
{
    public const string Template = "AboutScreenVc";

    public static UiTemplate For(bool tablet) => UiTemplate.Of<AboutScreenVc>(Template, () => Build(tablet));

    private static SceneObject Build(bool tablet)
    {
        var frame = ShellScreenKit.Frame<AboutScreenVc>("AboutScreen", tablet, "about.title");
        var vc = frame.Root.Get<AboutScreenVc>()!;
        var content = frame.Root.Add<AboutScreenContent>();
        vc._content = content;
        // The done button goes to the controller and not to the content, so the controller
        // subscribes and clears it separately from the content's buttons.
        vc._doneButtons = [ShellScreenKit.DoneButton(frame)];
        content._backButton = ShellScreenKit.BackButton(frame);

        var maker = ShellScreenKit.Card(frame, "MakerCard");
        content._moreGames = ShellScreenKit.LinkRow(maker, "MoreGames", "icon_star", "about.more_games", out _);
        content._visitTalv = ShellScreenKit.LinkRow(maker, "Website", "icon_home", "about.website", out _);
        content._facebook = ShellScreenKit.LinkRow(maker, "Social", "icon_gift", "about.social", out _);

        var legal = ShellScreenKit.Card(frame, "LegalCard");
        content._termsOfService = ShellScreenKit.LinkRow(legal, "Terms", "icon_info", "about.terms", out _);
        content._privacyPolicy = ShellScreenKit.LinkRow(legal, "PrivacyPolicy", "icon_lock", "about.privacy_policy", out _);
        content._privacySettings = ShellScreenKit.LinkRow(legal, "PrivacySettings", "icon_settings", "about.privacy_settings", out var privacy);
        // Only this row's out value is kept: its scene object is what SetPrivacyRow switches on
        // and off.
        content._privacyObjects = [privacy.sceneObject];
        content._licenses = ShellScreenKit.LinkRow(legal, "Licenses", "icon_menu", "about.licenses", out _);

        // The version line is a format with the app's version in it, so the screen sets it.
        content._version = ShellScreenKit.Note(frame, "Version", null);
        return frame.Root;
    }
}

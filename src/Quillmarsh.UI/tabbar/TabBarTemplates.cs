/*
 * Builds the tab bar and its tabs in code, as view templates around functions that assemble the
 * scene objects. One table of kinds yields a phone list and a tablet list through the private
 * Button method. Bar lays out the background, the separator and the row, and hands both lists to
 * its TabBarController, which picks one by device and instantiates the tabs under the row.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using TalvUI.Wrappers;

namespace Talvonar.Ui;

/// <summary>
/// The tab bar in the game's look: a warm white bar under a faint separator, each tab an icon over a small
/// label in the theme's tab colours. Phone tabs share the width; tablet tabs keep their size between spacers.
/// </summary>
public static class TabBarTemplates
{
    public const float Height = 168f;
    public const float TabletButtonWidth = 260f;

    /// <summary>
    /// A kind without a row here gets no template, so the controller logs an error and leaves that
    /// tab out; Empty is such a kind.
    /// </summary>
    private static readonly (TabBarButtonType Type, string Icon, string Label)[] Kinds =
    [
        (TabBarButtonType.Main, "icon_home", "Home"),
        (TabBarButtonType.DailyChallenge, "icon_calendar", "Daily"),
        (TabBarButtonType.Statistic, "icon_statistics", "Statistics"),
        (TabBarButtonType.CustomButton1, "icon_trophy", "Tournaments"),
        (TabBarButtonType.CustomButton2, "icon_awards", "Awards"),
        (TabBarButtonType.CustomButton3, "icon_leaderboard", "Leaders"),
    ];

    /// <summary>
    /// Static fields are initialised in text order, so the table has to stay above both lists.
    /// </summary>
    public static readonly List<(TabBarButtonType Type, ViewTemplate Template)> PhoneButtons =
        Kinds.Select(k => (k.Type, Button(k.Type, k.Icon, k.Label, tablet: false))).ToList();

    public static readonly List<(TabBarButtonType Type, ViewTemplate Template)> TabletButtons =
        Kinds.Select(k => (k.Type, Button(k.Type, k.Icon, k.Label, tablet: true))).ToList();

    public static readonly ViewTemplate Bar = new("TabBar", () =>
    {
        var root = KitTemplates.Node("TabBar", null, typeof(TabBarController));
        // Anchors the bar to the bottom edge: a width delta of 0 means the parent's full width,
        // and the height grows upwards from the pivot.
        root.anchorMin = Vector2.zero;
        root.anchorMax = new Vector2(1f, 0f);
        root.pivot = new Vector2(0.5f, 0f);
        root.sizeDelta = new Vector2(0f, Height);
        var bar = root.Get<TabBarController>()!;
        var content = KitTemplates.Image("Content", root, KitPalette.Bar);
        content.rectTransform.Stretch();
        bar.ContentParent = content.rectTransform;
        var line = KitTemplates.Image("Separator", content.transform, KitPalette.Separator);
        line.rectTransform.anchorMin = new Vector2(0f, 1f);
        line.rectTransform.anchorMax = Vector2.one;
        // With its pivot at the top the line lies inside the bar, not above it.
        line.rectTransform.pivot = new Vector2(0.5f, 1f);
        line.rectTransform.sizeDelta = new Vector2(0f, 3f);
        var row = KitTemplates.Node("Buttons", content.transform, typeof(HorizontalLayoutGroup)).Stretch();
        var group = row.Get<HorizontalLayoutGroup>()!;
        group.childControlWidth = true;
        group.childControlHeight = true;
        // Spare width must go by flexible width alone; forced expansion would also widen the
        // tablet tabs, which are to stay at 260.
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = true;
        // Of the bar's 168 units, 12 above and 24 below are padding, which leaves 132 for a tab.
        group.padding = new RectOffset(24, 24, 12, 24);
        bar.ButtonsParent = row;
        bar.PhoneButtons = PhoneButtons;
        bar.TabletButtons = TabletButtons;
        return root.sceneObject;
    });

    /// <summary>The localisation key of a tab's label: "tab_bar." and the kind in lower case.</summary>
    public static string LabelKey(TabBarButtonType type) => "tab_bar." + type.ToString().ToLowerInvariant();

    /// <summary>
    /// The phone and tablet variants differ only in template name and widths.
    /// </summary>
    private static ViewTemplate Button(TabBarButtonType type, string icon, string label, bool tablet) =>
        new($"TabBarButton{type}{(tablet ? "Tablet" : "")}", () =>
        {
            var root = KitTemplates.Node("Tab" + type, null, typeof(Image), typeof(Button), typeof(LayoutElement), typeof(TabBarButton));
            // Draws nothing, but gives the button an area to be hit across the whole tab.
            root.Get<Image>()!.color = Color.clear;
            var element = root.Get<LayoutElement>()!;
            // A preferred width of 0 with flexible width 1 gives phone tabs equal shares whatever
            // their labels: three tabs in a row 1080 wide, less 48 of padding, get 344 each.
            element.flexibleWidth = tablet ? 0f : 1f;
            element.preferredWidth = tablet ? TabletButtonWidth : 0f;
            var button = root.Get<TabBarButton>()!;
            // The controller compares this with the requested kinds to decide whether to rebuild,
            // and clicks report it.
            button.Type = type;
            button.Button = root.Get<Button>();
            var image = KitTemplates.Image("Icon", root, KitPalette.Ink4, icon);
            image.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(72f, 72f));
            button.Text = KitTemplates.Text("Label", root, 30f, KitPalette.Ink4, TextAlignment.Bottom);
            button.Text.text = label;
            button.Text.fontStyle = TextStyles.Bold;
            button.Text.enableWordWrapping = false;
            button.Text.rectTransform.Stretch();
            // The label follows the language; the bar keeps its labels unmirrored itself.
            var localized = button.Text.sceneObject.Add<LocalizedTmpTextField>();
            localized.NeedUpdateFontStyleSettings = false;
            localized.NeedArabicScaleInverse = false;
            localized.FontStyle = ProjectFontStyle.Caption1Bold;
            // DailyChallenge, for example, gives "tab_bar.dailychallenge".
            localized.KeyProperty = LabelKey(type);
            // These are what State paints; the clear root image is left out, or it would become a
            // solid block.
            button.Graphics = [image, button.Text];
            return root.sceneObject;
        });
}
